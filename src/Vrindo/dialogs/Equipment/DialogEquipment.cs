using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The tool selector: every tool but the bomb in a scrolling grid, each with its icon and name,
/// or a lock while its level has not come. Choosing is the main controller's job; it closes this.</summary>
public sealed class DialogEquipment : Dialog, IBlockingDialog
{
    /// <summary>One item of the list: its cell and the tool it stands for.</summary>
    public sealed class Weapons
    {
        public Weapons(Node equipmentGo, string equipmentId)
        {
            this.equipmentGo = equipmentGo;
            this.equipmentId = equipmentId;
        }

        /// <summary>Child [0] is the picture, child [1] the name.</summary>
        public Node equipmentGo { get; }

        public string equipmentId { get; }
    }

    public static readonly Vector2 CellSize = new(270, 300);
    private const string LockIcon = "icon_lock";
    private const string LockedKey = "dialog_equipments_locked_text";
    private static readonly Rgba LockedColor = Rgba.Hex("#8A97A6");

    public MainController mainController = null!;
    public Weapons[] equipmentLevels = Array.Empty<Weapons>();
    public ScrollList scrollViewItem = null!;

    public override void ShowPanel()
    {
        frame.Open(() =>
        {
            ShowItems();
            dialogClose.RemoveAllListeners();
            dialogClose.AddListener(OnClose);
        });
    }

    private void ShowItems()
    {
        var data = GameData.current;
        foreach (var item in equipmentLevels)
        {
            var id = item.equipmentId;
            var go = item.equipmentGo;
            go.SetActive(true);
            var picture = go.Children[0].GetComponent<Sprite>()!;
            var label = go.Children[1].GetComponent<Label>()!;
            var shown = !Equipments.IsLevelSpecific(id) || Equipments.IsAvailable(id, data.level);
            // A tool of this level that the egg's hits will bring says how many are left to go.
            var atHits = shown ? MainController.HitsToUnlock(id) : null;
            label.Text = !shown ? LockedText(id) : atHits is { } n ? MainController.UnlocksAtHits(n) : Localization.Get("level_equipment_" + id);
            label.Color = shown && atHits == null ? Palette.Navy : LockedColor;
            picture.Path = shown ? "Equipments/icon/icon_" + id : LockIcon;
            go.GetComponent<Image>()!.Path = UiKit.SlotPath(id == data.currentEquipment, CellSize);
        }
    }

    // A locked tool says at which level it comes.
    private static string LockedText(string id) =>
        Equipments.GetEquipment(id) is { } row ? MainController.UnlocksAtLevel(row.GetFromLevel()) : Localization.Get(LockedKey);

    // The main controller closes the selector after every choice, even one made from elsewhere while it
    // is shut; a close then would still finish later and hide the selector if it was opened just after.
    public override void OnClose()
    {
        frame.Close();
    }
}
