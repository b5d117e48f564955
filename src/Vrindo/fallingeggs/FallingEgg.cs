using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Game;

namespace Vrindo.FallingEggs;

/// <summary>One egg falling down the mini-game camera's view, taken from a pool: its look, its body, its
/// way out two units below the screen, and its burst when it is tapped. Which kind a spawn becomes and
/// what a tap is worth belong to the game it falls in.</summary>
public abstract class FallingEgg : Component, IPooledObject
{
    /// <summary>How far below the screen's bottom edge an egg is put back in the pool.</summary>
    public const float BelowScreen = 2;

    public bool badEgg;
    public bool superEgg;

    /// <summary>Points computed at the last tap.</summary>
    public int eggScore;

    /// <summary>The pool tag of the burst a tap shows.</summary>
    public string deathEffectTag = "";

    /// <summary>The world position of the screen's bottom-left corner when the egg was spawned.</summary>
    public Vector2 screenPos;

    public string badEggSkin = "bad_egg";
    public string superEggSkin = "super_egg";

    public Sprite sprite = null!;
    public RigidBody body = null!;
    public CameraController cameraController = null!;

    /// <summary>The pool's spawn hook: the game draws the egg's kind.</summary>
    public abstract void OnObjectSpawn();

    /// <summary>A finger came down on the egg.</summary>
    public abstract void OnEggClick();

    public void SetBadEgg(bool value) => badEgg = value;

    public void SetSuperEgg(bool value) => superEgg = value;

    /// <summary>Measures the way out from where the screen's bottom edge is now.</summary>
    protected void TakeScreenPos()
    {
        if (cameraController.GetMiniGameCamera() is { } camera)
            screenPos = camera.CanvasToWorld(new Vector2(0, UiCanvas.Height));
    }

    protected void SetLook(string skin, string effect)
    {
        sprite.Path = skin;
        deathEffectTag = effect;
    }

    /// <summary>Puts the egg at its spawn point, body and all.</summary>
    public void MoveTo(Vector2 position) => body.Teleport(position);

    public void CheckPositionInGameArea()
    {
        if (screenPos.Y > Node.Position.Y + BelowScreen) Node.SetActive(false);
    }

    /// <summary>The tapped egg bursts where it was and goes back to its pool.</summary>
    protected void Burst()
    {
        ObjectPooler.instance?.SpawnFromPool(deathEffectTag, Node.Position, 0);
        Node.SetActive(false);
    }
}
