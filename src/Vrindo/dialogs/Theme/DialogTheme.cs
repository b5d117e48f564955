using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Dialogs;

/// <summary>The egg theme selector: the themes the level has reached, each showing its first-stage egg.
/// Putting one on the egg is the main controller's job; it closes this.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "the list eggThemes holds EggThemes items, as the rules name them")]
public sealed class DialogTheme : Dialog, IBlockingDialog
{
    /// <summary>One item of the list: its cell and the theme it stands for.</summary>
    public sealed class EggThemes
    {
        public EggThemes(Node theme, string themeId)
        {
            this.theme = theme;
            this.themeId = themeId;
        }

        public Node theme { get; }

        public string themeId { get; }
    }

    public static readonly Vector2 CellSize = new(270, 340);

    internal GridLayout grid = null!;

    public MainController mainController = null!;
    public EggThemes[] eggThemes = Array.Empty<EggThemes>();
    public ScrollList scrollViewItem = null!;

    protected override void Start() => ShowThemes();

    /// <summary>Shows every theme the level has reached; none is ever hidden here.</summary>
    public void ShowThemes()
    {
        var level = GameData.current.level;
        foreach (var item in eggThemes)
            if (Themes.GetTheme(item.themeId) is { } row && level >= row.GetFromLevel())
                item.theme.SetActive(true);
    }

    public override void ShowPanel()
    {
        frame.Open(() =>
        {
            ShowThemes();
            MarkCurrentTheme();
            grid.Rebuild();
            // The newest themes are at the end of the list.
            scrollViewItem.NormalizedPosition = 0;
            dialogClose.RemoveAllListeners();
            dialogClose.AddListener(OnClose);
        });
    }

    private void MarkCurrentTheme()
    {
        var current = GameData.current.currentTheme;
        foreach (var item in eggThemes)
            item.theme.GetComponent<Image>()!.Path = Screens.UiKit.SlotPath(item.themeId == current, CellSize);
    }

    // The main controller closes the selector whenever it puts a theme on the egg, on every tap too; a
    // close of the shut selector would still finish later and hide it if it was opened just after.
    public override void OnClose()
    {
        frame.Close();
    }

}
