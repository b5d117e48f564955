namespace Vrindo.Record;

/// <summary>Reads the unlock texts of tools and themes ("free", "paid", "hits975000").</summary>
internal static class UnlockRule
{
    public static Dictionary<string, string> Of(string label, string type) =>
        new(2) { ["label"] = label, ["type"] = type };

    /// <summary>Label "hits" with the text after "hits" as its type, or null when the text has no "hits".</summary>
    public static Dictionary<string, string>? Hits(string availableAfter)
    {
        int at = availableAfter.IndexOf("hits", StringComparison.Ordinal);
        return at < 0 ? null : Of("hits", availableAfter[(at + 4)..]);
    }
}
