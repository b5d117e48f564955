using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;

namespace Vrindo.AvatarEditor;

/// <summary>On the handle: a press there belongs to the handle, not to the part or the egg under it.</summary>
public sealed class HandleGrip : Component, IWorldPointerHandler
{
    public void OnWorldPointerDown(int fingerId, Vector2 worldPoint) { }
}
