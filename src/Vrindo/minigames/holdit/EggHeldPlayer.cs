using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.MiniGame.HoldIt;

/// <summary>The held egg's two looks: happy while it can still be held, sad once it is dropped.</summary>
public sealed class EggHeldPlayer : Component
{
    /// <summary>The normal and the sad picture.</summary>
    public string[] skins = { "minigames/holdit/egg_happy", "minigames/holdit/egg_sad" };

    /// <summary>The picture's node; it carries the egg's visible scale.</summary>
    public Node look = null!;

    public Sprite Renderer => look.GetComponent<Sprite>()!;

    public bool IsSad { get; private set; }

    protected override void Awake() => SetSkinSad(false);

    public void SetSkinSad(bool sad)
    {
        IsSad = sad;
        if (look?.GetComponent<Sprite>() is { } sprite) sprite.Path = skins[sad ? 1 : 0];
    }
}
