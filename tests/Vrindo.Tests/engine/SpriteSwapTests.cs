/*
 * Gives one sprite a run of picture paths, stepping the host after each, and checks that its
 * texture is the very object the registry returns for that path.
 */
using SkiaSharp;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Tests.Engine;

public class SpriteSwapTests
{
    [Fact]
    public void ASpriteSwappingAmongItsPicturesAlwaysShowsThePathItWasLastGiven()
    {
        var assets = new AssetRegistry(key => key.StartsWith("look", StringComparison.Ordinal) ? new SKBitmap(4, 4) : null);
        Node world = null!;
        var host = EngineFixture.Host(scene =>
        {
            world = scene.CreateRoot("World", Space.World);
            scene.AddCamera(world.CreateChild("MainCamera"), world, 0);
        }, assets);
        var sprite = world.CreateChild("Egg").AddComponent(new Sprite("look0"));
        host.Step();
        // look0 and look2 come back after others, so a picture remembered from before must still
        // match its path. Look1 differs from look1 only in case, so a lookup that ignored case
        // would show the wrong texture.
        var order = new[] { "look1", "look0", "look2", "Look1", "look3", "look4", "look0", "look5", "look2", "look0" };
        foreach (var path in order)
        {
            sprite.Path = path;
            host.Step();
            Assert.Equal(path, sprite.Path);
            Assert.Same(assets.Get(path), sprite.Texture);
        }
        sprite.Path = null;
        Assert.Null(sprite.Texture);
    }
}
