/*
 * Builds the settings panel from top to bottom, then attaches DialogSettings and binds the buttons
 * that lead elsewhere. WithIcon makes the buttons that carry an icon and a caption; the tap-speed
 * switch is made apart because its label is rewritten at run time. Binding is shared: Build binds
 * sound, rating, language, accessibility, export and import, while DialogSettings binds the
 * tap-speed switch in Start and the achievements, leaderboards and close buttons in ShowPanel.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>Lays out the settings panel: a column of wide switches and buttons, the games service's two
/// buttons side by side, the version at the foot; and binds the buttons.</summary>
public static class DialogSettingsLayout
{
    private static readonly Vector2 Box = new(900, 1340);
    /// <summary>
    /// Rows sit 160 apart, so a height of 136 leaves a gap of 24 between them.
    /// </summary>
    private static readonly Vector2 Row = new(740, 136);

    public static DialogSettings Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogSettings", Box, "dialog_settings_title", closeButton: true);
        var box = parts.Box;

        // The caption below must stay the first child: DialogSettings.Start finds the label
        // through Children[0], then writes the text and adds the click listener.
        var hitSpeed = UiKit.PillButton(box, "showHitSpeedButton", new Vector2(0, -470), Row, "teal", null);
        // The switch's first child is its label.
        UiKit.Caption(hitSpeed.Node, "hitSpeedText", new Vector2(0, -6), Row - new Vector2(80, 40), "", 50);

        var sound = WithIcon(box, "soundButton", new Vector2(0, -310), "orange", "sound_on", "dialog_settings_sound");
        // The sound switch is run by a SettingsController on the box rather than by
        // DialogSettings, so it can be bound before the dialog component exists.
        var settings = box.AddComponent(new SettingsController { soundToggleButton = sound });
        sound.AddListener(settings.OnToggleSound);

        // The format function receives the caption's text and appends the chosen language's own
        // name after a colon; "en" stands in when there is no localization service.
        var language = WithIcon(box, "languageButton", new Vector2(0, -150), "pink", "language", "dialog_settings_language",
            text => text + ": " + LanguageManager.NativeName(Localization.Service?.SelectedLocale ?? "en"));

        // Two halves fill one row: 364 wide at -188 and 188, they reach from -370 to 370, the same
        // 740 as Row, with 12 between them.
        var achievements = WithIcon(box, "achievementButton", new Vector2(-188, 10), "gold", "achievements", "ui_achievements",
            size: new Vector2(364, 136), fontSize: 34);
        var leaderboards = WithIcon(box, "leaderboardButton", new Vector2(188, 10), "teal", "leaderboards", "ui_leaderboards",
            size: new Vector2(364, 136), fontSize: 34);

        var rate = WithIcon(box, "rateButton", new Vector2(0, 170), "green", "rate", "dialog_settings_rate");

        var accessibility = WithIcon(box, "accessibilityButton", new Vector2(0, 330), "teal", "accessibility", "access_title");
        var export = WithIcon(box, "exportSaveButton", new Vector2(-188, 490), "orange", "export", "save_export",
            size: new Vector2(364, 136), fontSize: 34);
        var import = WithIcon(box, "importSaveButton", new Vector2(188, 490), "pink", "import", "save_import",
            size: new Vector2(364, 136), fontSize: 34);

        var version = UiKit.Text(box, "versionText", new Vector2(0, 610), new Vector2(600, 50), "", 34, Palette.Navy);
        version.Node.Alpha = 0.6f;

        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogSettings
        {
            frame = parts.Frame,
            mainController = main,
            showHitSpeedButton = hitSpeed,
            achievementButton = achievements,
            leaderboardButton = leaderboards,
            rateButton = rate,
            languageButton = language,
            versionText = version,
        });
        // These handlers are methods of the dialog, so they can only be bound once it has been
        // made.
        rate.AddListener(dialog.OnRateUs);
        language.AddListener(dialog.OnShowLanguages);
        accessibility.AddListener(() => DialogStack.Of(box.Scene!).Show<Access.DialogAccessibility>());
        // The import dialog is looked up at the press, not now, so it may be built after the
        // settings; if it is not found, the press does nothing.
        export.AddListener(() => DialogStack.Of(box.Scene!).Get<DialogImportSave>()?.OnExportSave());
        import.AddListener(() => DialogStack.Of(box.Scene!).Get<DialogImportSave>()?.OnImportSave());
        return dialog;
    }

    // A wide button: its icon first (the sound switch shows its state there), then the caption.
    private static Button WithIcon(Node box, string name, Vector2 position, string style, string icon, string key,
        Func<string, string>? format = null, Vector2? size = null, float fontSize = 50)
    {
        // Row is not a compile-time constant and cannot be the parameter's default, so null stands
        // for it.
        var s = size ?? Row;
        var button = UiKit.PillButton(box, name, position, s, style, null);
        // The icon is centred 70 from the left edge: at -300 on a 740 button, at -112 on a 364
        // one. The caption starts 15 after the icon and ends 40 before the right edge at either
        // width.
        UiKit.Picture(button.Node, "Icon", "ui/icon/" + icon, new Vector2(-s.X / 2 + 70, -6), new Vector2(90, 90));
        UiKit.Caption(button.Node, "Caption", new Vector2(45, -6), new Vector2(s.X - 170, s.Y - 40), "", fontSize, key, format);
        return button;
    }
}
