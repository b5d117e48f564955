namespace Vrindo.Platform;

/// <summary>The player's documents folder, where the settings' "Export save" puts a saved game and "Import
/// save" finds the newest: the desktop's own choice (XDG's documents folder, Windows' Documents), else
/// ~/Documents.</summary>
public static class DocumentsFolder
{
    public static string Default()
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var named = Environment.GetEnvironmentVariable("XDG_DOCUMENTS_DIR");
        if (string.IsNullOrWhiteSpace(named)) named = FromUserDirs(home);
        return string.IsNullOrWhiteSpace(named) ? Path.Combine(home, "Documents") : named;
    }

    // ~/.config/user-dirs.dirs: XDG_DOCUMENTS_DIR="$HOME/Dokumente"
    private static string? FromUserDirs(string home)
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config)) config = Path.Combine(home, ".config");
        var file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file) || new FileInfo(file).Length > 64 * 1024) return null;
            foreach (var line in File.ReadLines(file))
            {
                var text = line.Trim();
                if (!text.StartsWith("XDG_DOCUMENTS_DIR=", StringComparison.Ordinal)) continue;
                var value = text["XDG_DOCUMENTS_DIR=".Length..].Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
                // A documents folder that is the home itself would scatter saves there: the usual one instead.
                return Path.IsPathRooted(value) && Path.GetFullPath(value) != Path.GetFullPath(home) ? value : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }
}
