namespace Vrindo.Record;

/// <summary>Why the last save could not be kept, in the words the player is shown.</summary>
public enum SaveProblem
{
    None,

    /// <summary>The folder or the file may not be written (permissions, a read-only disk).</summary>
    ReadOnly,

    /// <summary>The data folder is missing and cannot be made.</summary>
    NoFolder,

    /// <summary>The disk (or the player's quota) is full.</summary>
    DiskFull,

    /// <summary>A save file exists but cannot be opened, so the game will not write over it.</summary>
    FileLocked,

    /// <summary>Any other failure of the disk.</summary>
    Other,
}
