namespace Vrindo.Art.Sound;

/// <summary>Seeded noise and random choices, so every sound comes out the same on every start.</summary>
internal sealed class Noise(int seed)
{
    private readonly Random random = new(seed);

    public double White() => random.NextDouble() * 2 - 1;

    public double Range(double low, double high) => low + (high - low) * random.NextDouble();
}
