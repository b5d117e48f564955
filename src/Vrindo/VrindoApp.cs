using Vrindo.Art;
using Vrindo.Engine.Hosting;

namespace Vrindo;

/// <summary>The game as hosts start it.</summary>
public static class VrindoApp
{
    public static AppDefinition Create(bool demo)
    {
        if (demo) return new AppDefinition("Vrindo (engine demo)", ArtBook.Draw, DemoScene.Build, null);
        return new AppDefinition("Vrindo", ArtBook.Draw, DemoScene.Build, null);
    }
}
