/*
 * Checks how a data folder's lock is taken, held and recovered when something odd sits at its
 * path. Each test puts a read-only file, a folder, a pipe or an unopenable file where the lock
 * belongs, or deletes the folder beneath a held lock, then calls TryTake. Where the take succeeds,
 * the holder stays undisposed while AssertHeld tries a second take on the same folder, so
 * exclusion is tested within one process.
 */
using Vrindo.Desktop;

namespace Vrindo.Tests.Desktop;

/// <summary>One game per data folder, whatever is found where the lock belongs.</summary>
public sealed class DataFolderLockTests() : TestBase("lock")
{
    private string LockPath => Path.Combine(dataDir, DataFolderLock.FileName);

    /// <summary>
    /// Call this only while a holder is alive, because it expects the take to fail, with a null
    /// lock and a message for the player.
    /// </summary>
    private void AssertHeld()
    {
        Assert.False(DataFolderLock.TryTake(dataDir, out var second, out var busy));
        Assert.Null(second);
        Assert.Contains("already playing", busy);
    }

    [SkippableFact]
    public void A_read_only_lock_file_still_keeps_a_second_game_out()
    {
        File.WriteAllText(LockPath, "");
        using var readOnly = ReadOnlyPath.Make(LockPath);
        Skip.If(readOnly == null, "nothing here can make a file read-only");

        Assert.True(DataFolderLock.TryTake(dataDir, out var first, out var busy), busy);
        using (first)
        {
            Assert.NotNull(first);
            AssertHeld();
        }
    }

    [Fact]
    public void A_folder_in_place_of_the_lock_is_moved_aside_with_what_it_holds()
    {
        Directory.CreateDirectory(Path.Combine(LockPath, "inside"));
        File.WriteAllText(Path.Combine(LockPath, "inside", "keep.txt"), "the player's");

        Assert.True(DataFolderLock.TryTake(dataDir, out var first, out var busy), busy);
        using (first)
        {
            Assert.NotNull(first);
            AssertHeld();
        }
        // The glob accepts whatever suffix follows ".damaged-", and Assert.Single fails if the
        // folder was moved twice or deleted.
        var aside = Assert.Single(Directory.GetDirectories(dataDir, DataFolderLock.FileName + ".damaged-*"));
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(aside, "inside", "keep.txt")));
    }

    [SkippableFact]
    public void A_pipe_in_place_of_the_lock_is_moved_aside_instead_of_waiting_for_a_writer()
    {
        Skip.If(DesktopRun.Which("mkfifo") == null, "no mkfifo here");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [LockPath])) mkfifo.WaitForExit();

        // Opening a pipe can block until its other end is opened, so the take runs on its own task
        // and a hang becomes a failure after 10 seconds.
        var taking = Task.Run(() => (DataFolderLock.TryTake(dataDir, out var taken, out var busy), taken, busy));
        Assert.True(taking.Wait(TimeSpan.FromSeconds(10)), "taking the lock waits on the pipe");
        var (ok, first, reason) = taking.Result;

        Assert.True(ok, reason);
        using (first) AssertHeld();
        Assert.Single(Directory.GetFileSystemEntries(dataDir, DataFolderLock.FileName + ".damaged-*"));
    }

    [Fact]
    public void The_lock_is_taken_again_when_a_deleted_data_folder_comes_back()
    {
        Assert.True(DataFolderLock.TryTake(dataDir, out var first, out var busy), busy);
        using (first)
        {
            Directory.Delete(dataDir, recursive: true);
            first!.Check(); // no folder: nothing to hold yet
            Directory.CreateDirectory(dataDir); // the game's next save makes it again

            first.Check();

            // The second Check must have taken the lock in the recreated folder, or this second
            // take would succeed.
            AssertHeld();
        }
        Assert.True(DataFolderLock.TryTake(dataDir, out var third, out busy), busy);
        third!.Dispose();
    }

    [SkippableFact]
    public void A_lock_that_cannot_be_opened_stops_the_game_with_the_reason()
    {
        // Root bypasses permission bits, so mode None would not stop the open and the refusal
        // could not be provoked.
        Skip.If(Environment.UserName == "root", "root opens every file");
        File.WriteAllText(LockPath, "");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(LockPath, UnixFileMode.None);

        Assert.False(DataFolderLock.TryTake(dataDir, out var taken, out var busy));
        Assert.Null(taken);
        Assert.Contains("cannot be taken", busy);
    }
}
