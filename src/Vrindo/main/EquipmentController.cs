/*
 * Shows one tool on rotatorObject and answers lookups by id in equipmentVisualList.
 * SetEquipmentVisual poses the pivot and hangs a new copy from the entry's template on it, while
 * the other lookups hand out the poses or the template itself. BombController calls that template
 * to make its own bomb, apart from the tool on the pivot. An id not in the list leaves the pivot
 * as it was.
 */
using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>Puts the chosen tool's picture object on the pivot beside the egg.</summary>
public sealed class EquipmentController : Component
{
    public Node equipmentHolder = null!;
    public Node rotatorObject = null!;
    public EquipmentVisual[] equipmentVisualList = Array.Empty<EquipmentVisual>();

    public void SetEquipmentVisual(string id)
    {
        foreach (var entry in equipmentVisualList)
        {
            if (entry.id != id) continue;
            if (rotatorObject.Children.Count > 0) rotatorObject.Children[0].Destroy();
            rotatorObject.Position = new Vector2(entry.startPosition.X, entry.startPosition.Y);
            rotatorObject.LocalRotation = entry.startRotation.Z;
            var copy = entry.eqTemplate();
            copy.Name = id;
            // The pivot already carries the start pose, so any offset left on the copy would add
            // to it.
            copy.LocalPosition = Vector2.Zero;
            copy.LocalRotation = 0;
            rotatorObject.AddChild(copy);
        }
    }

    public Func<Node>? GetEquipmentVisual(string id) => equipmentVisualList.FirstOrDefault(e => e.id == id)?.eqTemplate;

    /// <summary>The tool's poses, or null; a tap asks this, so it is a plain search.</summary>
    public EquipmentVisual? Visual(string id)
    {
        foreach (var entry in equipmentVisualList)
            if (entry.id == id) return entry;
        return null;
    }

    /// <summary>
    /// An unknown id gives an empty dictionary, so indexing it by "startPosition" without a check
    /// throws.
    /// </summary>
    public Dictionary<string, Vector3> GetEquimentAnimationVectors(string id)
    {
        var entry = equipmentVisualList.FirstOrDefault(e => e.id == id);
        if (entry == null) return new Dictionary<string, Vector3>();
        return new Dictionary<string, Vector3>
        {
            ["startPosition"] = entry.startPosition,
            ["startRotation"] = entry.startRotation,
            ["endPosition"] = entry.endPosition,
            ["endRotation"] = entry.endRotation,
        };
    }

    public int GetRotationObjectChildCount() => rotatorObject?.Children.Count ?? 0;

    public void ClearRotationObject() => rotatorObject.DestroyChildren();
}
