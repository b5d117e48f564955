namespace Vrindo.AvatarEditor;

/// <summary>The one action that undo can take back: "move", "pinchzoom" or "rotate", and the part's
/// id with the value it had before.</summary>
public sealed class HistoryItem
{
    public const string Move = "move";
    public const string PinchZoom = "pinchzoom";
    public const string Rotate = "rotate";

    public string type = "";

    public AvatarPartItem avatarPart = new();
}
