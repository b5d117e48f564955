using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>Presents the tool a newly reached level brings: its picture and its name. It grants nothing;
/// the equipment rules decide what the player owns.</summary>
public sealed class DialogGiftEquipment : Dialog, IBlockingDialog
{
    public MainController mainController = null!;
    public Sprite equipmentImage = null!;
    public Label equipmentName = null!;

    /// <summary>Takes the tool shown in hand and closes.</summary>
    public Button equipButton = null!;

    // The tool shown; null when the level brings none.
    private string? shownTool;

    /// <summary>The slow turn of the light behind the tool.</summary>
    public Node sunburst = null!;

    protected override void Update(float dt)
    {
        if (dialogContainer.ActiveSelf) sunburst.LocalRotation += 12 * dt;
    }

    public override void ShowPanel()
    {
        ShowGiftEquipment();
        frame.Open(() =>
        {
            dialogClose.RemoveAllListeners();
            dialogClose.AddListener(OnClose);
            equipButton.RemoveAllListeners();
            equipButton.AddListener(OnEquip);
        });
        equipmentImage.Node.LocalScale = new Vector2(0.6f);
        equipmentImage.Node.ScaleTo(1, 1.2f).SetDelay(0.3f).SetEase(Ease.OutElastic);
        AudioManager.instance?.PlaySound("reward", true);
    }

    /// <summary>The tool of the level just reached (the level number is already the new one).</summary>
    public void ShowGiftEquipment()
    {
        shownTool = Equipments.GetEquipmentFromLevel(GameData.current.level)?.GetId();
        equipButton.Node.SetActive(shownTool != null);
        if (shownTool is not { } id) return;
        equipmentName.Node.GetComponent<LocalizedLabel>()!.Key = "dialog_gift_equipment_" + id;
        equipmentImage.Path = "Equipments/preview/eq_" + id.ToLowerInvariant();
    }

    /// <summary>The tool shown goes in hand, by the same rule as choosing it in the selector.</summary>
    public void OnEquip()
    {
        if (!isOpen) return;
        if (shownTool != null) mainController.OnChooseEquipment(shownTool);
        OnClose();
    }

}
