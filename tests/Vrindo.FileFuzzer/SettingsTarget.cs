/*
 * Exercises the settings store on a damaged file: reads every sample key, writes two settings, and
 * reads one back through a new instance, which has only the file to go by.
 */
using System.Text;
using Vrindo.Engine.Platform;

namespace Vrindo.FileFuzzer;

/// <summary>The stored settings: the window's size, the language, the sound.</summary>
public sealed class SettingsTarget : IFuzzTarget
{
    public string FileName => "settings.json";

    public bool IsText => true;

    public byte[] Sample(Random random) => Encoding.UTF8.GetBytes(
        $"{{\"window_width\":{random.Next(300, 2000)},\"window_height\":{random.Next(500, 2000)},\"language\":\"de\",\"sound\":true,\"name\":\"Spieler\"}}");

    public void Exercise(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        var settings = new Settings(path);
        foreach (var key in new[] { "window_width", "window_height", "language", "sound", "name" })
        {
            // Each key is asked for as all three types, so a value of the wrong kind, such as "de"
            // read as a number, must not throw.
            settings.GetInt(key);
            settings.GetString(key);
            settings.GetBool(key);
        }
        settings.SetInt("window_width", 600);
        settings.SetString("language", "ja");
        if (new Settings(path).GetInt("window_width") != 600) throw new FuzzFaultException("a setting written was not read back");
    }
}
