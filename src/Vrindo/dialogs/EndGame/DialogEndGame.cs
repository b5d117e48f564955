using Vrindo.Engine.Core;

namespace Vrindo.Dialogs;

/// <summary>A frame-only dialog; the end of the game itself is shown by the end view.</summary>
public sealed class DialogEndGame : Dialog
{

    public override void ShowPanel() => frame.Open();
}
