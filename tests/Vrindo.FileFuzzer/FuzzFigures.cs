namespace Vrindo.FileFuzzer;

/// <summary>What a run found. A clean run has no crash, no hang, nothing touched outside the data folder and every kill survived.</summary>
public sealed class FuzzFigures
{
    public int FilesTried { get; set; }

    public int Kills { get; set; }

    public int KillsSurvived { get; set; }

    public int Crashes { get; set; }

    public int Hangs { get; set; }

    public int Faults { get; set; }

    public int OutsideTouched { get; set; }

    /// <summary>The first few problems, to reproduce them (case number, target, what happened).</summary>
    public List<string> Problems { get; } = [];

    public Dictionary<string, int> FilesByTarget { get; } = [];

    public bool Clean => Crashes == 0 && Hangs == 0 && Faults == 0 && OutsideTouched == 0 && KillsSurvived == Kills;

    public void Note(string problem)
    {
        if (Problems.Count < 20) Problems.Add(problem);
    }

    public override string ToString()
    {
        var targets = string.Join(", ", FilesByTarget.Select(p => $"{p.Key} {p.Value}"));
        return $"files tried {FilesTried} ({targets}); kills survived {KillsSurvived} of {Kills}; crashes {Crashes}; hangs {Hangs}; " +
               $"wrong results {Faults}; files outside the data folder touched {OutsideTouched}";
    }
}
