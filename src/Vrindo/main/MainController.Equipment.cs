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
                // A tap on a tool whose level has not come says when it will.
                if (row.GetFromLevel() > level) toast?.Show(UnlocksAtLevel(row.GetFromLevel()), 3, ToastPosition.Bottom);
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

    /// <summary>"Unlocks at level N", for a tool still locked.</summary>
    public static string UnlocksAtLevel(int level) =>
        Localization.Get("tool_unlocks_at_level").Replace("#d#", level.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The hits still needed on this egg before a tool of this level can be taken; null when
    /// it is owned, of another level, or not unlocked by hits.</summary>
    public static long? HitsToUnlock(string id)
    {
        var data = GameData.current;
        if (GameData.HasEquipment(id) || Equipments.GetEquipment(id) is not { } row || row.GetFromLevel() != data.level) return null;
        var unlock = row.GetAvailableAfter();
        if (unlock["label"] != "hits" || !long.TryParse(unlock["type"], System.Globalization.CultureInfo.InvariantCulture, out var n)) return null;
        return n < data.hits && n > 0 ? n : null;
    }

    /// <summary>"Unlocks at N hits left", for a tool that the current egg's hits will bring.</summary>
    public static string UnlocksAtHits(long hits) =>
        Localization.Get("tool_unlocks_at_hits").Replace("#d#", hits.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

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
