using System.Globalization;
using System.Text.Json;
using Vrindo.Engine.Platform;
using Vrindo.Record;

namespace Vrindo.Platform;

/// <summary>
/// The games service of the desktop: a local profile that signs in at once and keeps the player's best
/// scores per leaderboard and the progress of each achievement in "games_service.json".
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    public const string FileName = "games_service.json";

    /// <summary>Setting that makes every sign-in fail, to try the signed-out paths.</summary>
    public const string FailSetting = "games_service_fail";

    /// <summary>How many of the player's best scores a leaderboard keeps.</summary>
    public const int EntriesPerBoard = 10;

    private const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, List<LeaderboardEntry>> boards = new();
    private readonly Dictionary<string, double> progress = new();

    public LocalGamesService(string directory)
    {
        FilePath = Path.Combine(directory, FileName);
        Load();
    }

    public string FilePath { get; }

    /// <summary>Signs the local player in; fails only when the test setting says so.</summary>
    public bool SignIn() => !Device.Settings.GetBool(FailSetting);

    /// <summary>Adds a score; a board keeps the player's best ones, so the best never goes down.</summary>
    public void SubmitScore(string leaderboardId, long score)
    {
        if (!boards.TryGetValue(leaderboardId, out var entries)) boards[leaderboardId] = entries = new();
        // An equal score keeps the date it was first reached.
        if (entries.Exists(e => e.Score == score)) return;
        if (entries.Count >= EntriesPerBoard && score <= entries[^1].Score) return;
        entries.Add(new LeaderboardEntry(score, Device.Clock.Now));
        entries.Sort((a, b) => b.Score.CompareTo(a.Score));
        if (entries.Count > EntriesPerBoard) entries.RemoveRange(EntriesPerBoard, entries.Count - EntriesPerBoard);
        Save();
    }

    /// <summary>Sets an achievement's progress in percent (100 unlocks it); progress never goes back.</summary>
    public void ReportProgress(string achievementId, double percent)
    {
        if (double.IsNaN(percent)) return;
        var value = Math.Clamp(percent, 0, 100);
        if (progress.TryGetValue(achievementId, out var old) && old >= value) return;
        progress[achievementId] = value;
        Save();
    }

    /// <summary>The player's best scores on a board, best first.</summary>
    public IReadOnlyList<LeaderboardEntry> Scores(string leaderboardId) =>
        boards.TryGetValue(leaderboardId, out var entries) ? entries : Array.Empty<LeaderboardEntry>();

    public LeaderboardEntry? Best(string leaderboardId) => Scores(leaderboardId) is [var best, ..] ? best : null;

    public double Progress(string achievementId) => progress.GetValueOrDefault(achievementId);

    public bool IsUnlocked(string achievementId) => Progress(achievementId) >= 100;

    private void Save()
    {
        // A profile that exists but could not be read is never replaced by this session's partial one.
        if (unreadable) return;
        try
        {
            AtomicFile.Write(FilePath, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"games service profile could not be written to {FilePath}: {e.Message}");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", 1);
            json.WriteStartObject("leaderboards");
            foreach (var (id, entries) in boards)
            {
                json.WriteStartArray(id);
                foreach (var e in entries)
                {
                    json.WriteStartObject();
                    json.WriteNumber("score", e.Score);
                    json.WriteString("date", e.Date.ToString("o", CultureInfo.InvariantCulture));
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
            json.WriteEndObject();
            json.WriteStartObject("achievements");
            foreach (var (id, percent) in progress) json.WriteNumber(id, percent);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private bool unreadable;

    private void Load()
    {
        switch (DataFile.TryReadAll(FilePath, MaxFileBytes, out var bytes, out var reason))
        {
            case DataFileRead.Missing:
                return;
            case DataFileRead.Unreadable:
                Log.Warn($"games service profile {FilePath} could not be read ({reason}); starting empty");
                unreadable = true;
                return;
            case DataFileRead.NotAFile:
                Damaged(reason);
                return;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file holds no profile");
            if (root.TryGetProperty("leaderboards", out var lists) && lists.ValueKind == JsonValueKind.Object)
                foreach (var board in lists.EnumerateObject()) ReadBoard(board);
            if (root.TryGetProperty("achievements", out var medals) && medals.ValueKind == JsonValueKind.Object)
                foreach (var medal in medals.EnumerateObject())
                    if (medal.Value.ValueKind == JsonValueKind.Number && medal.Value.TryGetDouble(out var p) && double.IsFinite(p))
                        progress[medal.Name] = Math.Clamp(p, 0, 100);
        }
        // A name or text whose bytes are no UTF-8 throws InvalidOperationException when it is read.
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException)
        {
            Damaged(e.Message);
        }
    }

    private void Damaged(string reason)
    {
        Log.Warn($"games service profile {FilePath} is damaged ({reason}); starting empty");
        boards.Clear();
        progress.Clear();
        if (!DamagedFile.MoveAside(FilePath)) unreadable = true;
    }

    private void ReadBoard(JsonProperty board)
    {
        if (board.Value.ValueKind != JsonValueKind.Array) return;
        var entries = new List<LeaderboardEntry>();
        foreach (var item in board.Value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) continue;
            if (!item.TryGetProperty("score", out var s) || s.ValueKind != JsonValueKind.Number || !s.TryGetInt64(out var score)) continue;
            if (!Bests.FitsBoard(board.Name, score))
            {
                Log.Warn($"games service profile {FilePath}: a score of {score} on leaderboard {board.Name} is out of its range; dropped");
                continue;
            }
            var date = item.TryGetProperty("date", out var d) && d.ValueKind == JsonValueKind.String &&
                       DateTime.TryParse(d.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed)
                ? parsed
                : DateTime.MinValue;
            if (entries.Exists(e => e.Score == score)) continue;
            entries.Add(new LeaderboardEntry(score, date));
        }
        entries.Sort((a, b) => b.Score.CompareTo(a.Score));
        if (entries.Count > EntriesPerBoard) entries.RemoveRange(EntriesPerBoard, entries.Count - EntriesPerBoard);
        if (entries.Count > 0) boards[board.Name] = entries;
    }
}
