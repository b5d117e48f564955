using Vrindo.Engine.Platform;
using Vrindo.Record;

namespace Vrindo.AvatarEditor;

/// <summary>The avatar slot files, in the folder "GameData" of the data folder: "avatar_" + slot, no
/// extension. A file that is no avatar is moved aside and reads as none, so the egg shows bare.</summary>
public sealed class BinarySerializer(string dataDirectory)
{
    public const string folderName = "GameData";

    /// <summary>Slots 0 to 9 can be kept; the editor saves to slot 0.</summary>
    public const int SlotCount = 10;

    public static string SlotFileName(int slot) => "avatar_" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string GetDirectoryPath() => dataDirectory + "/" + folderName;

    public string GetDataPath() => GetDirectoryPath() + "/";

    public string GetFilePath(string filename) => GetDirectoryPath() + "/" + filename;

    public bool HasSaved(string filename) => SlotFile.Exists(GetFilePath(filename));

    // Slot files that exist but could not be opened: they may be whole, so this run never writes over them.
    private readonly HashSet<string> protectedFiles = new(StringComparer.Ordinal);

    public bool Save(Avatar data, string filename)
    {
        var path = GetFilePath(filename);
        if (protectedFiles.Contains(path))
        {
            Log.Warn($"avatar slot file {path} could not be opened when it was read; the game will not save over it this time");
            return false;
        }
        return SlotFile.Write(path, AvatarSlotFormat.Write(data));
    }

    public Avatar? Load(string filename)
    {
        var path = GetFilePath(filename);
        if (!SlotFile.Exists(path)) return null;
        var read = SlotFile.Read(path, AvatarSlotFormat.MaxFileBytes, out var bytes, out var reason);
        if (read == DataFileRead.Missing) return null;
        if (read == DataFileRead.Read && AvatarSlotFormat.TryRead(bytes, out var avatar, out reason)) return avatar;
        Log.Warn($"avatar slot file {path} cannot be read ({reason}); the egg shows no decoration");
        // Only bytes that are no avatar go aside; a file that could not be opened may be whole.
        if (read == DataFileRead.Unreadable || !SlotFile.MoveAside(path)) protectedFiles.Add(path);
        return null;
    }

    public void DeleteDataFile(string filename) => SlotFile.Delete(GetFilePath(filename));

    public void DeleteAllDataFiles() => SlotFile.DeleteFolder(GetDirectoryPath());
}
