using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;

namespace Vrindo.MiniGame.HoldIt;

/// <summary>The landing zone below the play area: a dropped egg that falls into it ends the game.</summary>
public sealed class MiniGameEggHeldGameOver : Component, ICollisionHandler
{
    public void OnTriggerEnter(Collider own, Collider other)
    {
        if (other.Node.Tag != MiniGamesEggHeldUI.PlayerTag) return;
        var controller = Scene.FindComponent<MiniGamesEggHeldUI>();
        if (controller?.player != null) controller.ShowGameOver(controller.player);
    }
}
