using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>Makes falling bombs under the bomb container from the "bomb25k" tool template.</summary>
public sealed class BombController : Component
{
    public EquipmentController? equipmentController;

    protected override void Start() => equipmentController ??= Scene.FindComponent<EquipmentController>();

    public Node? CreateBombItem()
    {
        equipmentController ??= Scene.FindComponent<EquipmentController>();
        var template = equipmentController?.GetEquipmentVisual(Constants.EQ_BOMB25k);
        if (template == null) return null;
        var bomb = template();
        // The copy keeps the template's own position, relative to the container.
        Node.AddChild(bomb);
        return bomb;
    }
}
