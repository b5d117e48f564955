using Vrindo.Engine.Core;
using Vrindo.Game;

namespace Vrindo;

/// <summary>What the main scene's builder has made before the features add their screens to it.</summary>
/// <param name="Dialogs">The interface tree the dialogs live in, above the main screen.</param>
/// <param name="Overlay">Above the dialogs: the clip, the end of the game, the games service's panel.</param>
public sealed record SceneParts(Scene Scene, Node World, Node MiniGameWorld, Node Ui, Node MainUi, Node Dialogs, Node Overlay,
    Node Systems, CameraController Cameras, MainController Main)
{
    /// <summary>The mini-games' interface, drawn with the mini-game camera's view.</summary>
    public Node MiniGameUi { get; init; } = null!;
}
