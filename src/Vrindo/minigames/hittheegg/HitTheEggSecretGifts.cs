namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>What a secret gift does for the rest of its countdown.</summary>
public enum HitTheEggSecretGifts
{
    None = 0,
    BallSmall = 1,
    BallBig = 2,
    BallDoubledSpeed = 3,
    BallDoubled = 4,
    BallOf10 = 5,
    BossEggBig = 6,
    BossEggSmall = 7,
    PaddleShort = 8,
    PaddleDoubledReversed = 9,
    SuperEggs = 10,
}
