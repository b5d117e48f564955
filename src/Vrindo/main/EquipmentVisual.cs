using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>One tool's picture object and its rest and impact poses (world units, degrees).</summary>
public sealed record EquipmentVisual(string id, Func<Node> eqTemplate, Vector3 startPosition, Vector3 startRotation, Vector3 endPosition, Vector3 endRotation);
