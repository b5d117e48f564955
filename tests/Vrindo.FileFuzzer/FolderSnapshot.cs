using System.Security.Cryptography;

namespace Vrindo.FileFuzzer;

/// <summary>Everything under a folder (names, kinds, bytes), to tell whether anything there changed.</summary>
public sealed class FolderSnapshot
{
    private readonly Dictionary<string, string> entries = [];

    public static FolderSnapshot Of(string folder)
    {
        var snapshot = new FolderSnapshot();
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }))
        {
            var info = new FileInfo(path);
            string what = info.LinkTarget is string link ? "link " + link
                : Directory.Exists(path) ? "folder"
                : "file " + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))) + " " + info.LastWriteTimeUtc.Ticks;
            snapshot.entries[Path.GetRelativePath(folder, path)] = what;
        }
        return snapshot;
    }

    /// <summary>The names that differ between the two, empty when nothing changed.</summary>
    public IEnumerable<string> Differences(FolderSnapshot other) =>
        entries.Keys.Union(other.entries.Keys)
            .Where(name => entries.GetValueOrDefault(name) != other.entries.GetValueOrDefault(name));
}
