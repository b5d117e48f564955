using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;

namespace Vrindo.Game;

/// <summary>On the egg picture with its collider: a press is a tap, unless the editor or a dialog is open.</summary>
public sealed class Egg : Component, IWorldPointerHandler
{
    public MainController mainController = null!;

    public void OnWorldPointerDown(int fingerId, Vector2 worldPoint)
    {
        if (fingerId != 0) return;
        if (mainController.IsAvatarEditorOpen() || mainController.IsDialogOpen())
        {
            Engine.Platform.Log.Info("MouseDown EGG");
            return;
        }
        mainController.tapFeedback?.Aim(worldPoint);
        mainController.OnEggClick();
    }
}
