using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Platform;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>
/// The settings' "Export save" and "Import save". An export goes into the player's documents folder and a
/// message says where. An import takes the newest export there, asks first (this dialog), then replaces the
/// saved game, keeping the replaced one as today's backup, and closes the game: its next start plays the
/// imported save, with every screen built from it.
/// </summary>
public sealed class DialogImportSave : Dialog, IBlockingDialog
{
    public MainController mainController = null!;
    public Button yesButton = null!;
    public Button noButton = null!;
    public Label question = null!;

    /// <summary>The export the question is about.</summary>
    public string? file;

    private string Documents => PlatformServices.Of(Scene).DocumentsPath;

    public void OnExportSave()
    {
        var done = SaveTransfer.ExportLive(Documents, out var written, out var reason);
        if (!done) Log.Warn($"the save could not be exported to {written}: {reason}");
        // The folder and the name on lines of their own: a path has no spaces to wrap at.
        var shown = Path.GetDirectoryName(written) + Path.DirectorySeparatorChar + "\n" + Path.GetFileName(written);
        Say(done ? Localization.Get("save_export_done").Replace("##s##", shown, StringComparison.Ordinal)
            : Localization.Get("save_export_failed").Replace("##s##", reason, StringComparison.Ordinal));
    }

    public void OnImportSave()
    {
        file = SaveTransfer.NewestIn(Documents);
        if (file == null)
        {
            Say(Localization.Get("save_import_none").Replace("##s##", Documents, StringComparison.Ordinal));
            return;
        }
        ShowPanel();
    }

    public override void ShowPanel()
    {
        if (file == null || isOpen) return;
        var made = SaveTransfer.MadeAt(file) is { } at ? at.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture) : Path.GetFileName(file);
        question.Text = Localization.Get("save_import_confirm").Replace("##s##", made, StringComparison.Ordinal);
        frame.Open(() =>
        {
            yesButton.RemoveAllListeners();
            yesButton.AddListener(OnImportConfirmed);
            noButton.RemoveAllListeners();
            noButton.AddListener(OnClose);
        });
    }

    public void OnImportConfirmed()
    {
        if (file == null) return;
        if (!SaveTransfer.ImportLive(file, out var reason))
        {
            Log.Warn($"{file} was not imported: {reason}");
            OnClose();
            Say(Localization.Get("save_import_refused").Replace("##s##", reason, StringComparison.Ordinal));
            return;
        }
        Log.Notice($"imported the saved game {file}; the game closes so that it starts with it");
        Scene.Quit();
    }

    private void Say(string text) => mainController.toast?.Show(text, 4, ToastPosition.Center);
}
