using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Game;

/// <summary>Switches between the scene's three cameras: the main world, the interface and the mini-games.</summary>
public sealed class CameraController : Component
{
    public Camera? mainCamera;
    public Camera? uiCamera;
    public Camera? miniGameCamera;

    /// <summary>Draws the mini-games' interface; it is part of the mini-game camera's view.</summary>
    public Camera? miniGameUiCamera;

    public void SetMainCamera() => Show(main: true, ui: false, miniGame: false);

    public void SetUICamera() => Show(main: false, ui: true, miniGame: false);

    /// <summary>The main screen: its world and its interface.</summary>
    public void SetMainAndUiCamera() => Show(main: true, ui: true, miniGame: false);

    /// <summary>The egg rain: its eggs fall in the mini-game world, over the main screen's sky and under the interface.</summary>
    public void SetMainUiAndMiniGameCamera() => Show(main: true, ui: true, miniGame: true);

    public void SetMiniGameCamera() => Show(main: false, ui: false, miniGame: true, miniGameUi: true);

    public Camera? GetMainCamera() => mainCamera;

    public Camera? GetUiCamera() => uiCamera;

    public Camera? GetMiniGameCamera() => miniGameCamera;

    private void Show(bool main, bool ui, bool miniGame, bool miniGameUi = false)
    {
        if (mainCamera != null) mainCamera.Enabled = main;
        if (uiCamera != null) uiCamera.Enabled = ui;
        if (miniGameCamera != null) miniGameCamera.Enabled = miniGame;
        if (miniGameUiCamera != null) miniGameUiCamera.Enabled = miniGameUi;
    }
}
