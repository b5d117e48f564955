using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;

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

    private GridLayout grid = null!;

    public MainController mainController = null!;
    public EggThemes[] eggThemes = Array.Empty<EggThemes>();
    public ScrollList scrollViewItem = null!;


    public static DialogTheme Build(Node dialogs, MainController main)
    {
        var boxSize = new Vector2(980, 1560);
        var parts = DialogLayout.Build(dialogs, "DialogTheme", boxSize, "dialog_theme_title", closeButton: true);
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogTheme { frame = parts.Frame, mainController = main });
        dialog.scrollViewItem = DialogEquipment.ItemList(parts.Box, new Vector2(0, 60), new Vector2(900, 1340), 3, CellSize);
        var content = dialog.scrollViewItem.Node.Find("Content")!;
        dialog.grid = content.GetComponent<GridLayout>()!;
        var items = new List<EggThemes>();
        foreach (var row in Themes.GetThemes())
        {
            var id = row.GetId();
            var number = Number(id);
            var cell = DialogEquipment.Cell(content, id, CellSize);
            UiKit.Picture(cell, "Egg", MainController.EggPicture(id, 1), new Vector2(0, -36), new Vector2(176, 220));
            var name = UiKit.Text(cell, "Name", new Vector2(0, 126), new Vector2(CellSize.X - 30, 56), "", 36, Palette.Navy,
                key: "ui_theme_n", format: text => text.Replace("#d#", number));
            name.Weight = 900;
            cell.AddComponent<Button>().AddListener(() => main.OnSetEggTheme(id));
            // Themes of later levels stay out of the list until their level comes.
            cell.SetActive(false);
            items.Add(new EggThemes(cell, id));
        }
        dialog.eggThemes = items.ToArray();
        return dialog;
    }

    // "theme12" is theme number 12.
    private static string Number(string themeId) =>
        int.Parse(themeId.AsSpan("theme".Length), CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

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
            item.theme.GetComponent<Image>()!.Path = DialogEquipment.SlotPath(item.themeId == current, CellSize);
    }

    // The main controller closes the selector whenever it puts a theme on the egg, on every tap too; a
    // close of the shut selector would still finish later and hide it if it was opened just after.
    public override void OnClose()
    {
        frame.Close();
    }

}
