using System.Numerics;
using Vrindo.Engine.UI;
using Vrindo.Record;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Game;

/// <summary>The tool beside the egg: choosing it, and the operations the tap calls; its poses, its
/// strike and its sound are <see cref="ToolPresenter"/>'s.</summary>
public sealed partial class MainController
{
    /// <summary>Shows a message for a while; the scene gives the toast.</summary>
    public Toast? toast;

    public void OnChooseEquipment(string id)
    {
        if (isBombFalling) return;
        var data = GameData.current;
        if (!GameData.HasEquipment(id))
        {
            var row = Equipments.GetEquipment(id);
            if (row == null) return;
            var level = data.level;
            var unlock = row.GetAvailableAfter();
            if (row.GetFromLevel() == level)
            {
                if (unlock["label"] == "hits")
                {
                    var n = long.Parse(unlock["type"], System.Globalization.CultureInfo.InvariantCulture);
                    if (n >= data.hits)
                    {
                        GameData.AddEquipment(id);
                        SetEquipmentImage(id);
                        OnCloseEquipmentSelector();
                    }
                    else if (n > 0)
                    {
                        toast?.Show(Localization.Get("snackbar_eq_available") + " " + n, 3, ToastPosition.Bottom);
                    }
                    return;
                }
                if (unlock["label"] != "free") return;
                GameData.AddEquipment(id);
            }
            else if (row.GetFromLevel() > level || unlock["label"] == "paid")
            {
                return;
            }
            else
            {
                GameData.AddEquipment(id);
            }
        }
        SetEquipmentImage(id);
        OnCloseEquipmentSelector();
    }

    public void SetEquipmentImage(string id)
    {
        AnalyticsInit.EquipmentSetLog(id);
        tools.Show(id);
        GameData.SaveEquipment(id);
        HighlightToolButton?.Invoke(id);
    }

    /// <summary>Marks the chosen tool among the main screen's tool buttons; the layout sets it.</summary>
    public Action<string>? HighlightToolButton { get; set; }

    public void InitEquipmentPosition() => tools.Rest(GameData.current.currentEquipment);

    public static Vector2 DentureTopRest => ToolPoses.DentureTopRest;
    public static Vector2 DentureBottomRest => ToolPoses.DentureBottomRest;

    public void PlayEquipmentAnimation() => tools.Strike(GameData.current.currentEquipment);

    public void PlayEquipmentSound() => ToolPresenter.PlaySound(GameData.current.currentEquipment);
}
