using Vrindo.Dialogs;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Services;

namespace Vrindo.Access;

/// <summary>The settings' second page: three switches, each labelled with its state as the tap-speed switch is
/// (the labels follow the language themselves).</summary>
public sealed class DialogAccessibility : Dialog, IBlockingDialog
{
    /// <summary>Each switch: its button, its label and the stored key.</summary>
    public (Button button, LocalizedLabel label, string setting)[] switches = [];

    public MainController mainController = null!;

    protected override void Start()
    {
        foreach (var (button, _, setting) in switches)
        {
            button.RemoveAllListeners();
            button.AddListener(() => Toggle(setting));
        }
    }

    public override void ShowPanel() => frame.Open(() =>
    {
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
    });

    public void Toggle(string setting)
    {
        Accessibility.Set(Scene, setting, !Scene.Context.Settings.GetBool(setting));
        foreach (var (_, label, _) in switches) label.Refresh();
        // The counters are written again in the new way at once.
        mainController.DisplayHitsText();
        mainController.RefreshSuperEggsUI();
    }

    /// <summary>A switch's label: its name and its state, in the chosen language.</summary>
    public static string Labelled(string name, bool on) => name + ": " + Localization.Get(on ? "on_txt" : "off_txt");
}
