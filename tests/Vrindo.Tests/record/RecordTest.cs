using Vrindo.Record;

namespace Vrindo.Tests.Record;

/// <summary>Tests of the record and its file, each with a fresh live record.</summary>
public abstract class RecordTest() : TestBase("record")
{
    protected static string SavePath => SaveSystem.FilePath;

    /// <summary>Forgets the live record and reads the file again, as the next start of the game would.</summary>
    protected static GameData Restart()
    {
        GameData.ResetForTests();
        GameData.Load();
        return GameData.current;
    }

    protected string[] DamagedFiles() => Directory.GetFiles(dataDir, SaveSystem.fileName + SaveSystem.fileExtension + ".damaged-*");
}
