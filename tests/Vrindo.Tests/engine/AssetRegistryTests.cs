using SkiaSharp;
using Vrindo.Engine.Assets;

namespace Vrindo.Tests.Engine;

public class AssetRegistryTests
{
    /// <summary>
    /// Counts the refused keys too. The count is interlocked because prefetching may call this from
    /// several threads, and the ordinal prefix test accepts only keys already in lower case.
    /// </summary>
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
        // One call for the egg and one for the missing path: the failure is remembered, so TryGet
        // does not draw again.
        Assert.Equal(2, calls);
    }

    [Fact]
    public async Task PrefetchingOnManyThreadsLeavesOneTexturePerPath()
    {
        var calls = 0;
        var assets = new AssetRegistry(key => Draw(key, ref calls));
        // 200 requests over 50 different paths, four for each. The second prefetch repeats them in
        // upper case and starts before the first is awaited, so the two can overlap.
        var paths = Enumerable.Range(0, 200).Select(i => $"pics/p{i % 50}").ToList();
        var first = assets.Prefetch(paths);
        var second = assets.Prefetch(paths.Select(p => p.ToUpperInvariant()));
        await Task.WhenAll(first, second);
        Assert.Equal(50, assets.CachedCount);
        Assert.All(Enumerable.Range(0, 50), i => Assert.False(assets.Get($"pics/p{i}").IsReleased));
    }
}

public class FirstDrawsTogetherTests
{
    // Pictures on a hidden panel are drawn only when it shows, all on that frame, and the frame shows
    // exactly what it shows when each picture is drawn the moment it is asked for.
    [Fact]
    public void APanelShownForTheFirstTimeHasEveryPictureOnItsFirstFrame()
    {
        // The same scene runs twice, first with gathering on, then with it off; frames[1] is the
        // reference for frames[0].
        var frames = new[] { true, false }.Select(gather =>
        {
            // A concurrent bag, since gathered pictures may be drawn off the main thread.
            var drawn = new System.Collections.Concurrent.ConcurrentBag<string>();
            Vrindo.Engine.Core.Node panel = null!;
            var host = EngineFixture.Host(scene =>
            {
                var ui = scene.CreateRoot("UI", Vrindo.Engine.Core.Space.Ui);
                scene.AddCamera(ui.CreateChild("UICamera"), ui, 10, screenSpace: true);
                ui.CreateChild("Background").AddComponent(new Vrindo.Engine.Rendering.Sprite("pics/back"));
                panel = ui.CreateChild("Panel");
                for (var i = 0; i < 12; i++)
                    panel.CreateChild($"Icon{i}").AddComponent(new Vrindo.Engine.Rendering.Sprite(i == 11 ? "nowhere/icon" : $"pics/icon{i}"));
                panel.SetActive(false);
            }, new AssetRegistry(key =>
            {
                drawn.Add(key);
                var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Unpremul));
                bitmap.Erase(SKColors.Teal);
                return key.StartsWith("pics/", StringComparison.Ordinal) ? bitmap : null;
            })
            { GathersFirstDraws = gather });
            host.Step();
            var beforeShown = drawn.Count;
            panel.SetActive(true);
            host.Step();
            return (beforeShown, shown: host.DrawList.Commands.Select(c => c.Texture.Name).ToList());
        }).ToList();
        // Only the background is drawn while the panel is hidden. The next frame shows 13
        // pictures: the background and 12 icons, the last of them as the missing picture.
        Assert.Equal(1, frames[0].beforeShown);
        Assert.Equal(13, frames[0].shown.Count);
        Assert.Contains("missing", frames[0].shown);
        Assert.Equal(frames[1].shown, frames[0].shown);
    }
}
