using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vrindo.Tests.Localization;

// Every locale's UIText table must be a drop-in replacement for the English one: same keys,
// real text for each, and the same markers the code substitutes, or a screen shows a raw key,
// an empty label or an unreplaced "#d#".
public class StringTableTests
{
    public static TheoryData<string> Locales => new()
    {
        "en", "es", "pt", "de", "zh-Hans", "zh-TW", "hi", "ja", "ko", "hr", "cs", "da", "nl",
        "fi", "fr", "el", "hu", "it", "no", "pl", "ro", "ru", "sk", "sv", "tr", "uk",
    };

    // Numbers ("#d#", "##d##"), texts ("##s##") and named variables ("{medalName}", "{rw}").
    private static readonly Regex Placeholder = new(@"##[ds]##|#d#|\{[A-Za-z]+\}", RegexOptions.CultureInvariant);

    [Theory]
    [MemberData(nameof(Locales))]
    public void TableMatchesEnglish(string code)
    {
        var problems = new List<string>();
        foreach (var folder in TableFolders())
            problems.AddRange(Compare(ReadTable(folder, "en"), ReadTable(folder, code)).Select(p => $"{Name(folder, code)}: {p}"));
        Assert.True(problems.Count == 0, string.Join("\n  ", problems));
    }

    // Feature tables are merged into one per locale: a key defined twice would silently win.
    [Fact]
    public void NoKeyIsDefinedByTwoTables()
    {
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        var clashes = new List<string>();
        foreach (var folder in TableFolders())
            foreach (var key in ReadTable(folder, "en").Keys)
                if (!owner.TryAdd(key, folder)) clashes.Add($"\"{key}\" in {Name(owner[key], "en")} and {Name(folder, "en")}");
        Assert.True(clashes.Count == 0, string.Join("\n  ", clashes));
    }

    private static List<string> Compare(Dictionary<string, string> english, Dictionary<string, string> table)
    {
        var problems = new List<string>();

        foreach (var key in english.Keys.Where(k => !table.ContainsKey(k)))
            problems.Add($"missing key \"{key}\"");
        foreach (var key in table.Keys.Where(k => !english.ContainsKey(k)))
            problems.Add($"key \"{key}\" is not in English");

        foreach (var (key, text) in table)
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                problems.Add($"\"{key}\" is empty");
                continue;
            }
            if (english.TryGetValue(key, out var source) && Markers(source) != Markers(text))
                problems.Add($"\"{key}\" has markers [{Markers(text)}], English has [{Markers(source)}]");
        }
        return problems;
    }

    private static string Root => Path.Combine(RepoRoot(), "src", "Vrindo", "localization", "UIText");

    // The shared table's folder first, then one per feature.
    private static IEnumerable<string> TableFolders() =>
        new[] { Root }.Concat(Directory.GetDirectories(Root).Order(StringComparer.Ordinal));

    private static string Name(string folder, string code) => Path.GetRelativePath(Root, Path.Combine(folder, code + ".json"));

    private static string Markers(string text) =>
        string.Join(" ", Placeholder.Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    private static Dictionary<string, string> ReadTable(string folder, string code)
    {
        var path = Path.Combine(folder, code + ".json");
        Assert.True(File.Exists(path), $"no string table for \"{code}\" at {path}");

        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);

        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            Assert.True(entry.Value.ValueKind == JsonValueKind.String,
                $"{path}: \"{entry.Name}\" is {entry.Value.ValueKind}, not a text");
            // A repeated key silently wins in most readers, hiding the text that was meant.
            Assert.True(table.TryAdd(entry.Name, entry.Value.GetString()!), $"{path}: key \"{entry.Name}\" appears twice");
        }
        return table;
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vrindo.sln")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("Vrindo.sln not found above " + AppContext.BaseDirectory);
    }
}
