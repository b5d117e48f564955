using Vrindo.Engine.Core;

namespace Vrindo.Dialogs;

// Stand-in for the hub until its branch lands; replaced by the real dialog at the merge.
public sealed class DialogMiniGamesMain : Component
{
    public static bool MiniGameIsPlaying { get; set; }

    public static string MiniGameName { get; set; } = "";

    public void ShowPanel() { }

    public void OnClose(bool backToMain) { }
}
