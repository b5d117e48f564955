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
        if (path == null || !File.Exists(path)) return;
        try
        {
            using var stream = File.OpenRead(path);
            if (stream.Length > 1 << 20) throw new InvalidDataException("settings file is too large");
            var read = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(stream);
            if (read != null) foreach (var pair in read) values[pair.Key] = pair.Value;
        }
        catch (Exception e)
        {
            Log.Warn($"settings file {path} could not be read ({e.Message}); using defaults");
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

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void SetBool(string key, bool value) => Set(key, JsonSerializer.SerializeToElement(value));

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
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(values));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Warn($"settings could not be written to {path}: {e.Message}");
        }
    }
}
