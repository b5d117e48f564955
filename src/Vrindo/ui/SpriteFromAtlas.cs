using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;

namespace Vrindo.Game;

/// <summary>Gives its node's picture the atlas's sprite of <see cref="spriteName"/> when it starts.
/// The atlas maps sprite names to asset paths.</summary>
public sealed class SpriteFromAtlas : Component
{
    public IReadOnlyDictionary<string, string>? atlas;
    public string spriteName = "";

    protected override void Start()
    {
        var picture = Node.GetComponent<Sprite>();
        if (picture == null) return;
        if (atlas != null && atlas.TryGetValue(spriteName, out var path)) picture.Path = path;
        else Log.Info($"atlas has no sprite '{spriteName}' for '{Node.Path}'");
    }

    public string GetSpriteName() => spriteName;
}
