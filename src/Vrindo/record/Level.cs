using MessagePack;

namespace Vrindo.Record;

/// <summary>One level: the creature whose egg is broken, the hits it takes and its egg theme.</summary>
[MessagePackObject(keyAsPropertyName: true, AllowPrivate = true)]
public sealed partial class Level
{
    public int level;
    public string name = "";
    [Key("hits")] private int hits;
    [Key("eggTheme")] private string eggTheme = "";

    [SerializationConstructor]
    public Level()
    {
    }

    public Level(int level, string name, int hits, string eggTheme)
    {
        this.level = level;
        this.name = name;
        this.hits = hits;
        this.eggTheme = eggTheme;
    }

    public string GetName() => name;

    public int GetHits() => hits;

    public string GetEggTheme() => eggTheme;

    // The bounds are compared against the hits in single precision, so they are built in it too:
    // level 12's first bound is 999,999,872, not 999,999,900.
    public float GetStage1() => hits - 100;

    public float GetStage2() => (float)hits * 0.75f;

    public float GetStage3() => (float)hits * 0.45f;

    public float GetStage4() => (float)hits * 0.15f;

    public float GetStage5() => (float)hits * 0.025f;

    /// <summary>False when a file left a text of the row out (read as nil).</summary>
    internal bool IsWhole() => name is not null && eggTheme is not null;

    /// <summary>Whether both rows hold the same values.</summary>
    internal bool SameAs(Level other) =>
        level == other.level && name == other.name && hits == other.hits && eggTheme == other.eggTheme;

    /// <summary>A detached copy, so that the record never shares a row with the table.</summary>
    public Level Copy() => new(level, name, hits, eggTheme);
}
