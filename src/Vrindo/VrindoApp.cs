using Vrindo.Art;
using Vrindo.Engine.Hosting;

namespace Vrindo;

/// <summary>The game as hosts start it.</summary>
public static class VrindoApp
{
    public static AppDefinition Create(bool demo) =>
        demo
            ? new AppDefinition("Vrindo (engine demo)", ArtBook.Draw, DemoScene.Build, null)
            : new AppDefinition("Vrindo", ArtBook.Draw, GameScene.Build, new RecordScript(), IconPath: "themes/theme1_state_4",
                FrameRate: Game.GameManager.TargetFrameRate, Prepare: Game.AudioManager.PrepareSounds);
}
