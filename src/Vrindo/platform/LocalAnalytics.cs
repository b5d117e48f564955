using System.Globalization;
using System.Text;
using System.Text.Json;
using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>
/// The analytics service of the desktop: every event is appended as one JSON line to "analytics.jsonl"
/// in the data folder, {"time": ..., "event": ..., "params": {...}}. Nothing is ever read back.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Where the events go once the file reaches <see cref="MaxFileBytes"/>; one such file is kept.</summary>
    public const string PreviousFileName = FileName + ".1";

    /// <summary>About eight hours of play.</summary>
    public const long MaxFileBytes = 1 << 20;

    // The service's standard parameter names.
    public const string ParameterValue = "value";
    public const string ParameterLevel = "level";
    public const string ParameterLevelName = "level_name";
    public const string ParameterItemCategory = "item_category";
    public const string ParameterItemName = "item_name";
    public const string ParameterItemId = "item_id";

    private bool failureReported;

    public LocalAnalytics(string directory) => FilePath = Path.Combine(directory, FileName);

    public string FilePath { get; }

    /// <summary>Whether the service can run here; a local file log always can.</summary>
    public static bool CheckDependencies() => true;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var line = Format(Device.Clock.Now, name, parameters);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            long size = DataFile.AppendText(FilePath, line + "\n");
            if (size >= MaxFileBytes) File.Move(FilePath, Path.Combine(Path.GetDirectoryName(FilePath)!, PreviousFileName), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line is enough: the same folder fails the same way for every event.
            if (failureReported) return;
            failureReported = true;
            Log.Warn($"analytics events cannot be written to {FilePath}: {e.Message}");
        }
    }

    internal static string Format(DateTime time, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                switch (p.Value)
                {
                    case string s:
                        json.WriteString(p.Name, s);
                        break;
                    case long l:
                        json.WriteNumber(p.Name, l);
                        break;
                    case float f when float.IsFinite(f):
                        json.WriteNumber(p.Name, f);
                        break;
                    default:
                        json.WriteNull(p.Name);
                        break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
