using System.Text.Json;

namespace Vrindo.Engine.Platform;

/// <summary>Stored key-value settings (the phone's preferences), kept as a small JSON file.</summary>
public sealed class Settings
{
    private readonly string? path;
    private readonly Dictionary<string, JsonElement> values = new();

    public Settings(string? path)
    {
        this.path = path;
        if (path != null) Load(path);
    }

    /// <summary>A settings file is a few hundred bytes; anything this large is not one.</summary>
    private const long MaxFileBytes = 1 << 20;

    // A file that cannot be read is kept aside and the defaults are used; one that cannot even be opened
    // may be whole, so it is never written over in this run.
    private void Load(string path)
    {
        var read = DataFile.TryReadAll(path, MaxFileBytes, out var bytes, out var reason);
        if (read == DataFileRead.Missing) return;
        if (read == DataFileRead.Read && TryParse(bytes, out reason)) return;
        values.Clear();
        Log.Warn($"settings file {path} could not be read ({reason}); using defaults");
        if (read == DataFileRead.Unreadable || !DamagedFile.MoveAside(path)) keepFile = true;
    }

    private bool keepFile;

    // Every text is decoded here, once: a value with bytes that are no UTF-8 fails now, not when a screen asks for it.
    private bool TryParse(byte[] bytes, out string reason)
    {
        reason = "";
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "it holds no settings";
                return false;
            }
            Decode(document.RootElement);
            foreach (var pair in document.RootElement.EnumerateObject()) values[pair.Name] = pair.Value.Clone();
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            reason = e.Message;
            return false;
        }
    }

    private static void Decode(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                element.GetString();
                break;
            case JsonValueKind.Object:
                foreach (var pair in element.EnumerateObject())
                {
                    _ = pair.Name;
                    Decode(pair.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Decode(item);
                break;
        }
    }

    public bool HasKey(string key)
    {
        lock (values) return values.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0) =>
        TryGet(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public string GetString(string key, string fallback = "") =>
        TryGet(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    public bool GetBool(string key, bool fallback = false) =>
        TryGet(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    // The window opens on one thread while the scene is built on another: both read and write settings.
    private bool TryGet(string key, out JsonElement value)
    {
        lock (values) return values.TryGetValue(key, out value);
    }

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value, EngineJson.Default.Int32));

    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value, EngineJson.Default.String));

    public void SetBool(string key, bool value) => Set(key, JsonSerializer.SerializeToElement(value, EngineJson.Default.Boolean));

    private void Set(string key, JsonElement value)
    {
        lock (values)
        {
            values[key] = value;
            Write();
        }
    }

    private void Write()
    {
        if (path == null || keepFile) return;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, EngineJson.Default.DictionaryStringJsonElement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings could not be written to {path}: {e.Message}");
        }
    }
}
