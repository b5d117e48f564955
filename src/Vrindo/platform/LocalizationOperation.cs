namespace Vrindo.Platform;

/// <summary>The loading of the string tables for one choice of locale, advanced a step per frame.</summary>
public sealed class LocalizationOperation
{
    internal LocalizationOperation(string locale, IReadOnlyList<string> tables)
    {
        Locale = locale;
        Pending = new Queue<string>(tables);
        Total = Math.Max(1, tables.Count);
    }

    /// <summary>The locale these tables are loaded for.</summary>
    public string Locale { get; }

    /// <summary>From 0 at the start to 1 when every table is in.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Done, but the texts could not be had (no table at all, or a newer choice took over).</summary>
    public bool Failed { get; private set; }

    internal Queue<string> Pending { get; }

    private int Total { get; }

    internal void Advance() => Progress = (float)(Total - Pending.Count) / Total;

    internal void Finish(bool failed)
    {
        if (IsDone) return;
        Progress = failed ? Progress : 1f;
        Failed = failed;
        IsDone = true;
    }
}
