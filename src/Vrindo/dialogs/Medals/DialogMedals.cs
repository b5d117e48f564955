using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The twelve medals, one per level: earned once that level's egg is broken.</summary>
public sealed class DialogMedals : Dialog, IBlockingDialog
{
    private readonly DialogMedalsParts parts;

    public DialogMedals(DialogMedalsParts parts) => this.parts = parts;

    public IReadOnlyList<Node> medals => parts.medals;

    public override void ShowPanel() => frame.Open(() =>
    {
        ShowMedals();
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
    });

    /// <summary>Whether the medal of level <paramref name="n"/> is earned at the current level; at the last
    /// level all twelve show.</summary>
    public static bool IsEarned(int n) => n < GameData.current.level || GameData.current.level == Levels.LastLevel;

    public void ShowMedals()
    {
        for (var i = 0; i < medals.Count; i++)
        {
            var n = i + 1;
            var image = medals[i].Children[0].GetComponent<Sprite>()!;
            var label = medals[i].Children[1].GetComponent<Label>()!;
            if (IsEarned(n))
            {
                image.Path = "Medals/Medal_" + n;
                label.Text = Localization.Get("medal_" + Levels.GetLevel(n)!.name) + "\n" + Localization.Get("medal_egg_breaker");
            }
            else
            {
                image.Path = "icon_medal2";
                label.Text = Localization.Get("dialog_medal_text");
            }
        }
    }
}
