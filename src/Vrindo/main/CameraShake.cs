/*
 * Moves the node by a fresh random offset each frame until the frame times add up to the duration,
 * then returns it to the position read at the start.
 */
using System.Collections;
using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>Shakes the camera it sits on, centred on where it rests.</summary>
public sealed class CameraShake : Component
{
    public bool IsShaking { get; private set; }

    public void Shake(float duration, float magnitude) => StartTask(Shaking(duration, Scene.Tweens.Shake(magnitude)));

    private IEnumerator Shaking(float duration, float magnitude)
    {
        var p = Node.LocalPosition;
        var elapsed = 0f;
        var random = Engine.Platform.Device.Looks;
        IsShaking = true;
        while (elapsed < duration)
        {
            // NextDouble runs from 0 up to 1, so 0.75 with magnitude 0.05 gives (1.5 - 1) * 0.05 =
            // 0.025.
            var x = (float)(random.NextDouble() * 2 - 1) * magnitude;
            var y = (float)(random.NextDouble() * 2 - 1) * magnitude;
            Node.LocalPosition = p + new Vector2(x, y);
            elapsed += Scene.Time.DeltaTime;
            yield return null;
        }
        Node.LocalPosition = p;
        IsShaking = false;
    }
}
