using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Game;

/// <summary>Switches between the scene's three cameras: the main world, the interface and the mini-games.</summary>
public sealed class CameraController : Component
{
    public Camera? mainCamera;
    public Camera? uiCamera;
    public Camera? miniGameCamera;

    public void SetMainCamera() => Show(main: true, ui: false, miniGame: false);

    public void SetUICamera() => Show(main: false, ui: true, miniGame: false);

    /// <summary>The main screen: its world and its interface.</summary>
    public void SetMainAndUiCamera() => Show(main: true, ui: true, miniGame: false);

    public void SetMiniGameCamera() => Show(main: false, ui: false, miniGame: true);

    public Camera? GetMainCamera() => mainCamera;

    public Camera? GetUiCamera() => uiCamera;

    public Camera? GetMiniGameCamera() => miniGameCamera;

    private void Show(bool main, bool ui, bool miniGame)
    {
        if (mainCamera != null) mainCamera.Enabled = main;
        if (uiCamera != null) uiCamera.Enabled = ui;
        if (miniGameCamera != null) miniGameCamera.Enabled = miniGame;
    }
}
