using System.Reflection;
using Vrindo.Art;
using Vrindo.Engine.Hosting;

namespace Vrindo;

/// <summary>The game as hosts start it.</summary>
public static class VrindoApp
{
    /// <summary>The game's name as the build gives it: the window's title and the packages' name.</summary>
    public static string Name { get; } =
        typeof(VrindoApp).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Vrindo";

    public static AppDefinition Create(bool demo) =>
        demo
            ? new AppDefinition(Name + " (engine demo)", ArtBook.Draw, DemoScene.Build, null)
            : new AppDefinition(Name, ArtBook.Draw, GameScene.Build, new RecordScript(), IconPath: "themes/theme1_state_4",
                FrameRate: Game.GameManager.TargetFrameRate, Prepare: Game.AudioManager.PrepareSounds);
}
