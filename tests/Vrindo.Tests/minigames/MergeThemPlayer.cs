using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.MiniGame.MergeThem;

namespace Vrindo.Tests.MiniGame;

/// <summary>A player of Merge Them over the real game: opens it from the hub, drops shapes where a
/// finger lets go, and reads the board.</summary>
internal sealed class MergeThemPlayer(GameFixture game)
{
    /// <summary>The canvas height at which a finger slides the hanging shape (below the top bar).</summary>
    public const float FingerY = 900;

    public MergeThem Game => game.Get<MergeThem>();

    public Vrindo.MiniGame.MiniGameResultsScreen Results => Game.gameOverUI;

    public Node Current => Game.currentItem ?? throw new InvalidOperationException("no hanging shape");

    public Shape CurrentShape => Current.GetComponent<Shape>()!;

    /// <summary>Every shape in play on the board (the hanging one included).</summary>
    public List<Shape> OnBoard => Game.pools.Shapes(MergeThemShapes.Animals)
        .Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<Shape>()!).ToList();

    /// <summary>Opens the game from the hub as a player does.</summary>
    public void Open()
    {
        game.Click("miniGamesButton");
        game.Wait(0.5f);
        game.Click("mergeThemButton");
        game.Wait(0.3f);
    }

    /// <summary>The canvas x over a world x of the board.</summary>
    public float CanvasX(float worldX) => Camera.WorldToCanvas(new Vector2(worldX, 0)).X;

    public Vrindo.Engine.Rendering.Camera Camera => game.Scene.FindComponent<Vrindo.Game.CameraController>()!.GetMiniGameCamera()!;

    /// <summary>A finger presses at a canvas x, slides to another and lets go there.</summary>
    public void Drop(float canvasX, float? fromX = null)
    {
        game.Host.Press(new Vector2(fromX ?? canvasX, FingerY));
        if (fromX != null)
        {
            game.Host.MoveTo(new Vector2((fromX.Value + canvasX) / 2, FingerY));
            game.Host.MoveTo(new Vector2(canvasX, FingerY));
        }
        game.Host.Release(new Vector2(canvasX, FingerY));
    }

    /// <summary>Drops and waits until the next shape hangs.</summary>
    public void DropAndWait(float canvasX)
    {
        Drop(canvasX);
        game.Wait(MergeThem.DELAY_NEXT_ITEM + 0.05f);
    }

    /// <summary>Puts a shape of a level on the board at a world point, as a merge would.</summary>
    public Shape Put(int level, Vector2 at)
    {
        var node = Game.pools.GetPooledObject(MergeThemShapes.Animals, Shape.Types[level - 1])!;
        node.Position = at;
        node.LocalRotation = 0;
        var rb = node.GetComponent<RigidBody>()!;
        rb.Type = BodyType.Dynamic;
        rb.Continuous = false;
        rb.Velocity = Vector2.Zero;
        node.GetComponent<Collider>()!.IsTrigger = false;
        node.SetActive(true);
        return node.GetComponent<Shape>()!;
    }
}
