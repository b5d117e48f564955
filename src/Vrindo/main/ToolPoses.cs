using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Screens;

/// <summary>Where each tool rests beside the egg and where it strikes (world units, degrees), and the
/// picture objects that hold them.</summary>
public static class ToolPoses
{
    // A swinging tool stands on its grip to the right of the egg and leans over onto it; at rest it stays
    // whole inside the screen, between the right column's last caption and the bomb.
    private static readonly Vector3 SwingPivot = new(3.75f, -4.75f, 0);
    private const float SwingScale = 0.58f;
    private const float RestLean = 12f;
    private const float StrikeLean = 44f;

    /// <summary>The jaws of the denture, in the frame turned so their bite closes onto the egg's right
    /// side: where each rests and bites, and its turn at rest and in the bite (degrees).</summary>
    public static readonly Vector2 DentureTopRest = new(1.35f, 2.6f);
    public static readonly Vector2 DentureBottomRest = new(1.35f, 2.57f);
    public static readonly Vector2 DentureTopBite = new(1, 1.79f);
    public static readonly Vector2 DentureBottomBite = new(0.95f, 1.81f);
    public const float DentureTopRestTurn = 74;
    public const float DentureTopBiteTurn = 54;
    public const float DentureBottomRestTurn = 52;
    public const float DentureBottomBiteTurn = 72;

    public static EquipmentVisual[] Build()
    {
        var list = new List<EquipmentVisual>();
        foreach (var row in Equipments.GetEquipments())
        {
            var id = row.GetId();
            var tool = ToolTable.Of(id);
            switch (tool.Motion)
            {
                case ToolMotion.Still:
                case ToolMotion.Chomp:
                    break;
                case ToolMotion.Drop:
                    list.Add(new EquipmentVisual(id, BombTemplate, new Vector3(0.15f, 10.6f, 0), Vector3.Zero, new Vector3(0.15f, 10.6f, 0), Vector3.Zero));
                    break;
                case ToolMotion.Saw:
                    list.Add(new EquipmentVisual(id, () => ToolTemplate(id, new Vector2(0.5f, 0.22f), 0.5f),
                        new Vector3(3.0f, -2.7f, 0), new Vector3(0, 0, 90), new Vector3(2.1f, -2.7f, 0), new Vector3(0, 0, 90)));
                    break;
                case ToolMotion.Punch:
                    list.Add(new EquipmentVisual(id, () => ToolTemplate(id, new Vector2(0.5f, 1f), 0.5f),
                        new Vector3(5.35f, -2.9f, 0), new Vector3(0, 0, 90), new Vector3(4.35f, -2.9f, 0), new Vector3(0, 0, 90)));
                    break;
                case ToolMotion.Swing:
                    // Tools with a rest lean of their own strike that much further to reach the egg.
                    var strike = StrikeLean + (tool.RestLean is { } lean ? RestLean - lean : 0);
                    list.Add(new EquipmentVisual(id, () => ToolTemplate(id, new Vector2(0.5f, 1f), SwingScale),
                        SwingPivot, new Vector3(0, 0, RestLean), SwingPivot, new Vector3(0, 0, strike)));
                    break;
            }
        }
        return list.ToArray();
    }

    private static Node ToolTemplate(string id, Vector2 pivot, float scale)
    {
        var node = new Node(id) { Size = new Vector2(3, 6) * scale, Pivot = pivot, SortingOrder = 20 };
        node.AddComponent(new Sprite("Equipments/hand/" + id));
        // The striking end: a trigger that meets the egg, moved by the swing, never by gravity.
        node.AddComponent(new RigidBody { Type = BodyType.Dynamic, GravityScale = 0, FixedRotation = true });
        node.AddComponent(new BoxCollider { Size = new Vector2(1.2f, 1.4f) * scale, Offset = new Vector2(0, (pivot.Y - 0.15f) * 6 * scale), IsTrigger = true });
        node.AddComponent<EquipmentItem>();
        return node;
    }

    private static Node BombTemplate()
    {
        var bomb = new Node(Constants.EQ_BOMB25k) { Size = new Vector2(1.5f, 1.7f), LocalPosition = new Vector2(0.15f, 10.6f), SortingOrder = 30 };
        bomb.AddComponent(new Sprite("Equipments/hand/bomb25k"));
        bomb.AddComponent(new RigidBody { Type = BodyType.Dynamic, Continuous = true });
        bomb.AddComponent(new CircleCollider { Radius = 0.68f, Offset = new Vector2(0, -0.1f) });
        bomb.AddComponent<BombItem>();
        return bomb;
    }
}
