namespace Vrindo.Game;

/// <summary>The bomb's fixed numbers.</summary>
public static class Bomb
{
    public const int baseDamage = Constants.BOMB25K_HITS;
    public const int powderPerStage = Constants.GIFT_BOMB_PARTS;

    /// <summary>Colliders a falling bomb explodes on: the egg and what the avatar editor puts on it.</summary>
    public static readonly HashSet<string> ExplodesOn = new()
        { "egg", "hair", "eyes", "eyebrow", "nose", "mouth", "mustache", "beard", "sunglasses", "hat", "occasion" };
}
