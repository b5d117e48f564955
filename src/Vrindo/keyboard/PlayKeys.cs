using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.UI;
using Vrindo.Game;

namespace Vrindo.Keyboard;

/// <summary>The main screen's play keys: 1 to 5 press the tool row's buttons, B the bomb's; F1 and "?"
/// show the list of keys. A key does what a click on its button does, and only when a finger could
/// press that button now (not under a dialog, the editor or a mini-game).</summary>
public sealed class PlayKeys : Component
{
    private static readonly Key[] ToolKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    public MainController main = null!;

    public DialogKeys? keys;

    protected override void Update(float dt)
    {
        var input = Scene.Input;
        if (input.WasPressed(Key.F1) || input.WasPressed(Key.Question))
        {
            input.Consume(Key.F1);
            input.Consume(Key.Question);
            keys?.Toggle();
        }
        for (var i = 0; i < ToolKeys.Length && i < Screens.MainScreenLayout.RowTools.Count; i++)
            if (input.WasPressed(ToolKeys[i]) && Press(main.gridContainer.Find(Screens.MainScreenLayout.RowTools[i])))
                input.Consume(ToolKeys[i]);
        if (input.WasPressed(Key.B) && Press(main.actionsContainer.Find("bombButton"))) input.Consume(Key.B);
    }

    private bool Press(Node? node)
    {
        if (node?.GetComponent<Button>() is not { } button || !FocusOrder.Reachable(Scene, button)) return false;
        button.Click();
        return true;
    }
}
