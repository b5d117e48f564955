using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;

namespace Vrindo.Game;

/// <summary>On each tool object: when it reaches the egg, the tool area's own running moves stop.</summary>
public sealed class EquipmentItem : Component, ICollisionHandler
{
    public EquipmentController? equipmentController;

    protected override void Start() => equipmentController ??= Scene.FindComponent<EquipmentController>();

    public void OnTriggerEnter(Collider own, Collider other)
    {
        if (other.Node.Name == "EggImage" && equipmentController != null) Scene.Tweens.Kill(equipmentController.equipmentHolder);
    }
}
