using Vrindo.Engine.UI;

namespace Vrindo.Screens;

/// <summary>
/// Buttons whose screens may come with a later part of the game. Whether each is available is decided
/// once the whole scene is built, so a screen built after the button still counts: a button with no
/// action, or whose condition fails then, is shown greyed and silent.
/// </summary>
public sealed class ButtonAvailability
{
    private readonly List<(Button button, Func<bool> available)> buttons = new();

    /// <summary>Adds a button decided later; without a condition it is available once it has an action.</summary>
    public void Add(Button button, Func<bool>? available = null) => buttons.Add((button, available ?? (() => true)));

    /// <summary>Greys every button that has no action or whose condition fails now.</summary>
    public void Decide()
    {
        foreach (var (button, available) in buttons)
            if (button.ListenerCount == 0 || !available()) Greyed(button);
    }

    public static void Greyed(Button button)
    {
        button.Interactable = false;
        button.Node.Alpha = 0.5f;
    }
}
