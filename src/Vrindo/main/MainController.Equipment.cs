using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Record;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Game;

/// <summary>The tool beside the egg: choosing it, its rest pose, its swing and its sound.</summary>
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
        if (id == Constants.EQ_HAND)
        {
            equipmentContainer.SetActive(false);
        }
        else
        {
            equipmentContainer.SetActive(true);
            equipmentController.SetEquipmentVisual(id);
            ApplyRestPose(id);
            var denture = id == Constants.EQ_DENTURE;
            equipmentImageDentureTop.SetActive(denture);
            equipmentImageDentureBottom.SetActive(denture);
            if (denture) equipmentController.ClearRotationObject();
        }
        GameData.SaveEquipment(id);
        HighlightToolButton?.Invoke(id);
    }

    /// <summary>Marks the chosen tool among the main screen's tool buttons; the layout sets it.</summary>
    public Action<string>? HighlightToolButton { get; set; }

    public void InitEquipmentPosition() => ApplyRestPose(GameData.current.currentEquipment);

    private void ApplyRestPose(string id)
    {
        var first = equipmentController.equipmentHolder.Children.Count > 0 ? equipmentController.equipmentHolder.Children[0] : null;
        var tool = ToolTable.Of(id);
        if (tool.RestLean is { } lean)
        {
            first?.RotateTo(lean, 0.02f).SetDelay(0.05f).SetEase(Ease.InOutCubic);
        }
        else if (tool.Motion == ToolMotion.Chomp)
        {
            equipmentImageDentureTop.MoveTo(DentureTopRest, 0.1f).SetEase(Ease.InOutCubic);
            equipmentImageDentureBottom.MoveTo(DentureBottomRest, 0.1f).SetEase(Ease.InOutCubic);
        }
    }

    public static Vector2 DentureTopRest => ToolPoses.DentureTopRest;
    public static Vector2 DentureBottomRest => ToolPoses.DentureBottomRest;

    public void PlayEquipmentAnimation()
    {
        var id = GameData.current.currentEquipment;
        var motion = ToolTable.Of(id).Motion;
        var v = equipmentController.Visual(id);
        Node? o = null;
        if (motion is ToolMotion.Still or ToolMotion.Chomp)
        {
            equipmentController.ClearRotationObject();
        }
        else
        {
            o = equipmentController.rotatorObject.Children.Count > 0 ? equipmentController.rotatorObject.Children[0] : null;
            if (o != null) Scene.Tweens.Kill(o);
        }
        var frame = Math.Max(Scene.Time.DeltaTime, 1f / 60);
        switch (motion)
        {
            case ToolMotion.Still:
                return;
            case ToolMotion.Chomp:
                ChompJaw(equipmentImageDentureTop, ToolPoses.DentureTopBite, DentureTopRest, ToolPoses.DentureTopBiteTurn, ToolPoses.DentureTopRestTurn, frame);
                ChompJaw(equipmentImageDentureBottom, ToolPoses.DentureBottomBite, DentureBottomRest, ToolPoses.DentureBottomBiteTurn,
                    ToolPoses.DentureBottomRestTurn, frame);
                return;
        }
        if (o == null || v == null) return;
        var start = Local(o, v.startPosition);
        var end = Local(o, v.endPosition);
        switch (motion)
        {
            case ToolMotion.Saw:
                o.MoveTo(end, 0.05f).SetDelay(0.05f).SetEase(Ease.InOutCubic);
                o.RotateBy(210, frame * 10).SetEase(Ease.Linear).OnComplete(() =>
                    o.MoveTo(start, 0.1f).SetDelay(0.05f).SetEase(Ease.InCubic));
                break;
            case ToolMotion.Punch:
                o.MoveToRecycled(end, StrikeTime).SetEase(Ease.Linear);
                o.MoveToRecycled(start, 0.1f).SetDelay(StrikeTime + StrikeHold).SetEase(Ease.InCubic);
                break;
            case ToolMotion.Swing:
                // Turns are measured from the pivot's rest turn, so a tool's own rest lean stays.
                var rest = v.startRotation.Z;
                // Started on every tap: the tween objects are reused.
                o.RotateToRecycled(v.endRotation.Z - rest, StrikeTime).SetEase(Ease.Linear);
                o.RotateToRecycled(0, 0.1f).SetDelay(StrikeTime + StrikeHold).SetEase(Ease.InOutCubic);
                break;
        }
    }

    /// <summary>A blow reaches the egg in about a frame and stays there for five frames at 60 per
    /// second (three on a slow machine) before the tool swings back, so the strike is seen.</summary>
    public const float StrikeTime = 0.02f;

    public const float StrikeHold = 0.09f;

    private static void ChompJaw(Node jaw, Vector2 bite, Vector2 rest, float turn1, float turn2, float frame)
    {
        jaw.MoveTo(bite, 0.4f).SetDelay(0.05f).SetEase(Ease.InOutCubic).OnComplete(() => jaw.MoveTo(rest, 0.1f).SetEase(Ease.InOutCubic));
        jaw.RotateTo(turn1, frame * 4).SetEase(Ease.Linear).OnComplete(() => jaw.RotateTo(turn2, frame).SetEase(Ease.Linear));
    }

    // A world point as a position relative to the tool object's parent.
    private static Vector2 Local(Node o, Vector3 world)
    {
        var p = new Vector2(world.X, world.Y);
        if (o.Parent == null) return p;
        System.Numerics.Matrix3x2.Invert(o.Parent.WorldMatrix, out var inverse);
        return Vector2.Transform(p, inverse);
    }

    public void PlayEquipmentSound()
    {
        var id = GameData.current.currentEquipment;
        var sounds = ToolTable.Of(id).Sounds;
        var name = sounds.Count == 1 ? sounds[0] : sounds[Engine.Platform.Device.Looks.Next(sounds.Count)];
        AudioManager.instance?.PlaySound(name, true);
    }
}
