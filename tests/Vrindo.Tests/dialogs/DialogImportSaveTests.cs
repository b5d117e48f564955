/*
 * Runs export and import of a save from the settings dialog, with the platform's documents folder
 * pointed at a temporary one. WithDocuments starts the game on that folder and OpenSettings gets
 * to the two buttons. The tests then compare files byte for byte, the record in memory and the
 * toast, so that a refused or declined import can be seen to change nothing.
 */
using Vrindo.Dialogs;
using Vrindo.Platform;
using Vrindo.Record;

namespace Vrindo.Tests.Dialogs;

/// <summary>The settings' "Export save" and "Import save", through the documents folder.</summary>
public sealed class DialogImportSaveTests
{
    private static GameFixture WithDocuments(string documents, Action<GameData>? prepare = null) =>
        new(prepare, services: s => s.Set(new PlatformServices { Documents = documents }));

    private static void OpenSettings(GameFixture game)
    {
        game.Wait(1.5f);
        game.Click("settingsButton");
        game.Wait(0.6f);
    }

    /// <summary>
    /// Only makes up a path and doesn't create the folder; a test that needs export files there
    /// creates it first. The Guid keeps tests from meeting in the same folder.
    /// </summary>
    private static string Documents() => Path.Combine(Path.GetTempPath(), "vrindo-documents-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void ExportSaveWritesTheGameIntoTheDocumentsFolderAndSaysWhere()
    {
        var documents = Documents();
        try
        {
            using var game = WithDocuments(documents, r => r.mySuperEggs = 77);
            OpenSettings(game);
            game.Click("exportSaveButton");

            var file = Assert.Single(Directory.GetFiles(documents));
            Assert.Equal(SaveTransfer.ExportName(game.Clock.Now), Path.GetFileName(file));
            Assert.Equal($"Your save is in {documents}/\n{Path.GetFileName(file)}", game.Main.toast!.Showing);
            // The file is read back with the game's own reader, and the reason it gives becomes
            // the assert's message if it returns no save.
            var save = SaveTransfer.ReadFile(file, out var reason);
            Assert.True(save != null, reason);
            Assert.Equal(77, save!.Record.mySuperEggs);
        }
        finally
        {
            // The export itself creates the folder, so it may not exist if the test failed
            // earlier.
            if (Directory.Exists(documents)) Directory.Delete(documents, recursive: true);
        }
    }

    [Fact]
    public void ImportSaveAsksFirstThenReplacesTheGameKeepsTheOldOneAndCloses()
    {
        var documents = Documents();
        Directory.CreateDirectory(documents);
        try
        {
            using var game = WithDocuments(documents, r => r.mySuperEggs = 5);
            // Two exports lie in the folder with different super egg counts, 1 in the older and
            // 9000 in the newest, so the record later tells which one was imported.
            var imported = new GameData { mySuperEggs = 9000, bombs = 3 };
            var older = Path.Combine(documents, SaveTransfer.ExportName(game.Clock.Now.AddDays(-3)));
            var newest = Path.Combine(documents, SaveTransfer.ExportName(game.Clock.Now.AddDays(-1)));
            File.WriteAllBytes(older, SaveTransfer.Pack(SaveSystem.Serialize(new GameData { mySuperEggs = 1 }), 0, null));
            File.WriteAllBytes(newest, SaveTransfer.Pack(SaveSystem.Serialize(imported), 0, null));
            OpenSettings(game);
            // Kept for two checks: after "no" the save must still equal these bytes, and after
            // "yes" they must turn up in the backup.
            var before = File.ReadAllBytes(SaveSystem.FilePath);

            game.Click("importSaveButton");
            game.Wait(0.6f);
            var dialog = game.Get<DialogImportSave>();
            Assert.True(dialog.isOpen);
            Assert.Contains(game.Clock.Now.AddDays(-1).ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), dialog.question.Text);
            game.Click("importNo");
            game.Wait(0.6f);
            Assert.False(dialog.isOpen);
            Assert.Equal(before, File.ReadAllBytes(SaveSystem.FilePath));

            game.Click("importSaveButton");
            game.Wait(0.6f);
            game.Click("importYes");
            // Checked without a wait, as the import asks the host to quit in the same click that
            // replaces the save.
            Assert.True(game.Host.QuitRequested);
            Assert.Equal(9000, game.Record.mySuperEggs);
            Assert.True(SaveSystem.TryReadChecked(SaveSystem.FilePath, out var written, out _));
            Assert.Equal(3, written!.bombs);
            // The replaced save is kept under the backup folder, in a subfolder named for the day
            // by the game's clock, with its usual file name.
            Assert.Equal(before, File.ReadAllBytes(Path.Combine(game.DataDirectory, Backups.FolderName, Backups.DayName(game.Clock.Now),
                SaveSystem.fileName + SaveSystem.fileExtension)));
        }
        finally
        {
            Directory.Delete(documents, recursive: true);
        }
    }

    [Fact]
    public void ADamagedExportIsRefusedWithItsReasonAndTheGameGoesOn()
    {
        var documents = Documents();
        Directory.CreateDirectory(documents);
        try
        {
            using var game = WithDocuments(documents, r => r.mySuperEggs = 5);
            // Packed just like the exports that the test above accepts. Only the record's level of
            // 13 differs, so the refusal comes from checking the record and not from an unreadable
            // file.
            var bytes = SaveTransfer.Pack(SaveSystem.Serialize(new GameData { level = 13 }), 0, null);
            File.WriteAllBytes(Path.Combine(documents, SaveTransfer.ExportName(game.Clock.Now)), bytes);
            OpenSettings(game);
            var before = File.ReadAllBytes(SaveSystem.FilePath);

            game.Click("importSaveButton");
            game.Wait(0.6f);
            // The question is asked even for a bad export, and the refusal comes only after "yes".
            game.Click("importYes");
            game.Wait(0.6f);

            Assert.False(game.Host.QuitRequested);
            Assert.StartsWith("This save cannot be imported: its record is not sound", game.Main.toast!.Showing);
            Assert.Equal(5, game.Record.mySuperEggs);
            Assert.Equal(before, File.ReadAllBytes(SaveSystem.FilePath));
        }
        finally
        {
            Directory.Delete(documents, recursive: true);
        }
    }

    [Fact]
    public void ImportSaveWithNoExportSaysWhereItLooked()
    {
        // The folder is never created, so this also covers a documents path that doesn't exist: no
        // question opens, and the toast names the path.
        var documents = Documents();
        using var game = WithDocuments(documents);
        OpenSettings(game);
        game.Click("importSaveButton");
        game.Wait(0.6f);
        Assert.False(game.Get<DialogImportSave>().isOpen);
        Assert.Equal($"No exported save in {documents}", game.Main.toast!.Showing);
    }
}
