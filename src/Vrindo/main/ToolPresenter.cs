using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Record;
using Vrindo.Screens;

namespace Vrindo.Game;

/// <summary>Shows the tool beside the egg as the tool table says: its picture and rest pose, its
/// strike at each tap, and its sound.</summary>
public sealed class ToolPresenter(MainController main)
{
    private EquipmentController Tools => main.equipmentController;

    /// <summary>Shows a tool in its rest pose; the hand shows no tool, the denture its two jaws.</summary>
    public void Show(string id)
    {
        if (id == Constants.EQ_HAND)
        {
            main.equipmentContainer.SetActive(false);
            return;
        }
        main.equipmentContainer.SetActive(true);
        Tools.SetEquipmentVisual(id);
        Rest(id);
        var denture = id == Constants.EQ_DENTURE;
        main.equipmentImageDentureTop.SetActive(denture);
        main.equipmentImageDentureBottom.SetActive(denture);
        if (denture) Tools.ClearRotationObject();
    }

    /// <summary>Eases the tool into its rest: its own lean, or the jaws apart.</summary>
    public void Rest(string id)
    {
        var first = Tools.equipmentHolder.Children.Count > 0 ? Tools.equipmentHolder.Children[0] : null;
        var tool = ToolTable.Of(id);
        if (tool.RestLean is { } lean)
        {
            first?.RotateTo(lean, 0.02f).SetDelay(0.05f).SetEase(Ease.InOutCubic);
        }
        else if (tool.Motion == ToolMotion.Chomp)
        {
            main.equipmentImageDentureTop.MoveTo(ToolPoses.DentureTopRest, 0.1f).SetEase(Ease.InOutCubic);
            main.equipmentImageDentureBottom.MoveTo(ToolPoses.DentureBottomRest, 0.1f).SetEase(Ease.InOutCubic);
        }
    }

    /// <summary>The tool's strike at a tap, by its motion.</summary>
    public void Strike(string id)
    {
        var motion = ToolTable.Of(id).Motion;
        var v = Tools.Visual(id);
        var scene = main.Scene;
        Node? o = null;
        if (motion is ToolMotion.Still or ToolMotion.Chomp)
        {
            Tools.ClearRotationObject();
        }
        else
        {
            o = Tools.rotatorObject.Children.Count > 0 ? Tools.rotatorObject.Children[0] : null;
            if (o != null) scene.Tweens.Kill(o);
        }
        var frame = Math.Max(scene.Time.DeltaTime, 1f / 60);
        switch (motion)
        {
            case ToolMotion.Still:
                return;
            case ToolMotion.Chomp:
                ChompJaw(main.equipmentImageDentureTop, ToolPoses.DentureTopBite, ToolPoses.DentureTopRest, ToolPoses.DentureTopBiteTurn,
                    ToolPoses.DentureTopRestTurn, frame);
                ChompJaw(main.equipmentImageDentureBottom, ToolPoses.DentureBottomBite, ToolPoses.DentureBottomRest, ToolPoses.DentureBottomBiteTurn,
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
                // Started on every tap: the tween objects are reused.
                o.MoveToRecycled(end, StrikeTime).SetEase(Ease.Linear);
                o.MoveToRecycled(start, 0.1f).SetDelay(StrikeTime + StrikeHold).SetEase(Ease.InCubic);
                break;
            case ToolMotion.Swing:
                // Turns are measured from the pivot's rest turn, so a tool's own rest lean stays.
                var rest = v.startRotation.Z;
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
        Matrix3x2.Invert(o.Parent.WorldMatrix, out var inverse);
        return Vector2.Transform(p, inverse);
    }

    /// <summary>The tool's sound; of several, one drawn from the looks' source (a sound's variant is a look).</summary>
    public static void PlaySound(string id)
    {
        var sounds = ToolTable.Of(id).Sounds;
        var name = sounds.Count == 1 ? sounds[0] : sounds[Engine.Platform.Device.Looks.Next(sounds.Count)];
        AudioManager.instance?.PlaySound(name, true);
    }
}
