using Vrindo.Dialogs;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Platform;
using Vrindo.Services;

namespace Vrindo.Access;

/// <summary>The settings' second page: three switches, each labelled with its state as the tap-speed switch is.</summary>
public sealed class DialogAccessibility : Dialog, IBlockingDialog
{
    /// <summary>Each switch: its button, its label, the stored key and the text's key.</summary>
    public (Button button, Label label, string setting, string text)[] switches = [];

    public MainController mainController = null!;

    private LocalizationService? listening;

    protected override void OnEnable()
    {
        listening = Localization.Service;
        if (listening != null) listening.StringsChanged += OnStringsChanged;
    }

    protected override void OnDisable()
    {
        if (listening != null) listening.StringsChanged -= OnStringsChanged;
        listening = null;
    }

    protected override void Start()
    {
        foreach (var (button, _, setting, _) in switches)
        {
            button.RemoveAllListeners();
            button.AddListener(() => Toggle(setting));
        }
        UpdateTexts();
    }

    public override void ShowPanel() => frame.Open(() =>
    {
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
        UpdateTexts();
    });

    public void Toggle(string setting)
    {
        Accessibility.Set(Scene, setting, !Scene.Context.Settings.GetBool(setting));
        UpdateTexts();
        RefreshCounters();
    }

    // The counters are written again in the new way (or the new language's) at once.
    private void RefreshCounters()
    {
        mainController.DisplayHitsText();
        mainController.RefreshSuperEggsUI();
    }

    private void OnStringsChanged()
    {
        UpdateTexts();
        if (Accessibility.GroupDigits) RefreshCounters();
    }

    public void UpdateTexts()
    {
        foreach (var (_, label, setting, text) in switches)
            label.Text = Localization.Get(text) + ": " + Localization.Get(Scene.Context.Settings.GetBool(setting) ? "on_txt" : "off_txt");
    }
}
