using SkiaSharp;
using Vrindo.Engine.Assets;

namespace Vrindo.Tests.Engine;

public class AssetRegistryTests
{
    private static SKBitmap? Draw(string key, ref int calls)
    {
        Interlocked.Increment(ref calls);
        if (!key.StartsWith("pics/", StringComparison.Ordinal)) return null;
        var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Orange);
        return bitmap;
    }

    [Fact]
    public void PathsAreCaseInsensitiveDrawnOnceAndAMissingOneShowsTheMissingPicture()
    {
        var calls = 0;
        var assets = new AssetRegistry(key => Draw(key, ref calls));
        var a = assets.Get("Pics/Egg");
        var b = assets.Get(" pics\\EGG ");
        Assert.Same(a, b);
        Assert.Equal("pics/egg", a.Name);
        Assert.Same(assets.MissingTexture, assets.Get("nowhere/thing"));
        Assert.Null(assets.TryGet("NOWHERE/thing"));
        Assert.Equal(2, calls);
    }

    [Fact]
    public async Task PrefetchingOnManyThreadsLeavesOneTexturePerPath()
    {
        var calls = 0;
        var assets = new AssetRegistry(key => Draw(key, ref calls));
        var paths = Enumerable.Range(0, 200).Select(i => $"pics/p{i % 50}").ToList();
        var first = assets.Prefetch(paths);
        var second = assets.Prefetch(paths.Select(p => p.ToUpperInvariant()));
        await Task.WhenAll(first, second);
        Assert.Equal(50, assets.CachedCount);
        Assert.All(Enumerable.Range(0, 50), i => Assert.False(assets.Get($"pics/p{i}").IsReleased));
    }
}
