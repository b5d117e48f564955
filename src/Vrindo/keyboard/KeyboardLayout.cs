using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Game;
using Vrindo.MiniGame;

namespace Vrindo.Keyboard;

/// <summary>Adds keyboard play to the built scene: the list of keys over every screen, the play keys, and
/// the focus ring in a layer of its own above everything, so no screen opened later covers it.</summary>
public static class KeyboardLayout
{
    public static FocusRing Build(Scene scene, Node systems, Node topOverlay, MainController main)
    {
        var keys = DialogKeysLayout.Build(topOverlay);
        systems.AddComponent(new PlayKeys { main = main, keys = keys });

        var layer = scene.CreateRoot("FocusLayer", Space.Ui);
        scene.AddCamera(layer.CreateChild("FocusCamera"), layer, order: 200, screenSpace: true);
        var ring = layer.CreateChild("FocusRing");
        ring.AddComponent(new Sprite(KeyboardArt.RingPath(new System.Numerics.Vector2(160, 160), round: true)));
        return systems.AddComponent(new FocusRing
        {
            ring = ring,
            ArrowsSteer = () => MiniGameHub.IsPlaying,
            Egg = () => EggInPlay(scene, main),
            TapEgg = () =>
            {
                if (EggInPlay(scene, main) != null) main.OnEggClick();
            },
        });
    }

    // The egg takes a tap now: the main screen in play, nothing of the interface over it.
    private static Node? EggInPlay(Scene scene, MainController main)
    {
        var egg = main.eggImage;
        if (egg == null || !egg.ActiveInHierarchy || main.IsDialogOpen() || main.IsAvatarEditorOpen() || main.IsMiniGameActive() ||
            main.endVideoPlayer.IsPlaying || main.isEndGame) return null;
        return scene.Pointer.HitTestUi(FocusOrder.Centre(scene, egg)) == null ? egg : null;
    }
}
