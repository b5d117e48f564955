using Vrindo.Record;

namespace Vrindo.Dialogs.Finds;

/// <summary>
/// One of the two lucky finds decided on a tap. Each keeps a mark in the record (the hits at its last
/// settled check) and gets a chance once a level's stage of hits has been dealt since the mark; never in
/// the first 100 hits of an egg, nor near its end.
/// </summary>
public sealed class FindRule
{
    public static readonly FindRule SuperEgg = new(
        minimumHits: 10001,
        stages: [2000, 4000, 6000, 8000, 10000, 12000, 14000, 16000, 18000, 20000, 22000, 25000],
        winsAbove: 60,
        mark: static d => d.lastHitsSuperEggFound,
        setMark: static (d, v) => d.lastHitsSuperEggFound = v);

    public static readonly FindRule EggHit = new(
        minimumHits: 5001,
        stages: [1500, 2500, 3500, 4500, 5500, 6500, 7500, 8500, 9500, 12500, 15000, 20000],
        winsAbove: 25,
        mark: static d => d.lastHitsEggHitFound,
        setMark: static (d, v) => d.lastHitsEggHitFound = v);

    private readonly int[] stages;
    private readonly Func<GameData, long> mark;
    private readonly Action<GameData, long> setMark;

    private FindRule(int minimumHits, int[] stages, int winsAbove, Func<GameData, long> mark, Action<GameData, long> setMark)
    {
        MinimumHits = minimumHits;
        this.stages = stages;
        WinsAbove = winsAbove;
        this.mark = mark;
        this.setMark = setMark;
    }

    /// <summary>The fewest hits still needed for a find to happen.</summary>
    public int MinimumHits { get; }

    /// <summary>A draw of 0 to 100 above this wins.</summary>
    public int WinsAbove { get; }

    /// <summary>Hits to deal after the mark before the next chance, at a level of 1 to 12.</summary>
    public int Stage(int level) => stages[Math.Clamp(level, 1, stages.Length) - 1];

    /// <summary>The check of one tap, before its damage: true when the find happens. A lost draw moves the
    /// mark to the current hits, so the next chance comes a whole stage later.</summary>
    public bool Check(GameData data, Random random)
    {
        if (mark(data) == 0)
        {
            setMark(data, data.hits);
            GameData.Save();
        }
        var level = Levels.GetLevel(data.level) ?? Levels.GetLevel(1)!;
        if (!(level.GetStage1() > data.hits)) return false;
        if (data.hits < MinimumHits) return false;
        if (mark(data) - Stage(data.level) < data.hits) return false;
        if (random.Next(0, 101) > WinsAbove) return true;
        MoveMark(data);
        return false;
    }

    /// <summary>The mark moves to the hits the egg needs now.</summary>
    public void MoveMark(GameData data)
    {
        setMark(data, data.hits);
        GameData.Save();
    }
}
