using Vrindo.Engine.UI;

namespace Vrindo.Game;

public static class ButtonExtension
{
    /// <summary>Adds a click action that calls onClick with a value fixed now (an item's index, a part).</summary>
    public static void AddEventListener<T>(this Button button, T param, Action<T> onClick) =>
        button.AddListener(() => onClick(param));
}
