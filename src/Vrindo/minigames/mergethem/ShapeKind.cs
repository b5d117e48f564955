namespace Vrindo.MiniGame.MergeThem;

/// <summary>One level of the shapes: its name (also its tag and pool key), the animal it shows, its
/// round body's radius and mass in world units and kilograms, and the points two of it earn by merging.</summary>
public sealed record ShapeKind(int Level, string Animal, float Radius, float Mass, int Points)
{
    public string Name => Shape.Types[Level - 1];

    /// <summary>The collider's density that gives the body its mass.</summary>
    public float Density => Mass / (MathF.PI * Radius * Radius);

    /// <summary>The animal's picture.</summary>
    public string PicturePath => MergeThemArt.Prefix + "animal_" + Animal;
}
