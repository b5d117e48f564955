using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Platform;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The settings: the tap-speed switch (its label follows the language at once), the sound
/// switch, the language list, the games service's two views, the rating request and the version.</summary>
public sealed class DialogSettings : Dialog, IBlockingDialog
{
    public MainController mainController = null!;
    public Button showHitSpeedButton = null!;
    public Label hitSpeedText = null!;
    public Button achievementButton = null!;
    public Button leaderboardButton = null!;
    public Button rateButton = null!;
    public Button languageButton = null!;
    public Label versionText = null!;

    private LocalizationService? listening;

    protected override void OnEnable()
    {
        // The texts of a new language are in when the strings change, not when the choice is made.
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
        showHitSpeedButton.RemoveAllListeners();
        showHitSpeedButton.AddListener(OnShowHitSpeed);
        hitSpeedText = showHitSpeedButton.Node.Children[0].GetComponent<Label>()!;
        UpdateShowHitSpeedText();
        versionText.Text = "v" + PlatformServices.Of(Scene).AppVersion;
    }

    public override void ShowPanel() => frame.Open(() =>
    {
        achievementButton.RemoveAllListeners();
        achievementButton.AddListener(() => GameServices.instance?.ShowAchievementsUI());
        leaderboardButton.RemoveAllListeners();
        leaderboardButton.AddListener(() => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.All));
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
    });

    public void OnShowHitSpeed()
    {
        GameData.current.isHitSpeedShowing = !GameData.current.isHitSpeedShowing;
        GameData.Save();
        UpdateShowHitSpeedText();
    }

    public void UpdateShowHitSpeedText() =>
        hitSpeedText.Text = Localization.Get("dialog_settings_hit_speed_menu") + " " +
                            Localization.Get(GameData.current.isHitSpeedShowing ? "on_txt" : "off_txt");

    /// <summary>The player asked to rate: where no store answers, they are told so.</summary>
    public void OnRateUs() => RateManager.instance?.ShowRate(
        unavailable: () => mainController.toast?.Show(Localization.Get("rate_no_store"), 4));

    /// <summary>The language changed: the switch's label is written again in it.</summary>
    public void SelectedLocaleChanged(string locale) => UpdateShowHitSpeedText();

    public void OnShowLanguages() => DialogStack.Of(Scene).Show<DialogLanguage>();

    public override void OnComplete() => mainController.HideTapSpeed();

    private void OnStringsChanged() => SelectedLocaleChanged(listening?.SelectedLocale ?? "");
}
