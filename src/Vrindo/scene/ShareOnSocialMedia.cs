using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Services;

/// <summary>The main game's share: an overlay with the hits to go, the creature, the best tap speed and
/// the date over the egg, shared as a picture with a message about the player's progress.</summary>
public sealed class ShareOnSocialMedia : Component, IBlockingDialog, IBackKeyHandler
{
    public const string Subject = "Vrindo - the plimsy egg by QUELLBRIX #VrindoChallenge";

    public MainController mainController = null!;
    public Node shareUI = null!;
    public Label shareScore = null!;
    public Label shareText = null!;
    public Label hitSpeed = null!;
    public Label shareDate = null!;

    public bool isOpen { get; private set; }

    public string shareMessage = "";
    public string storeUrl = "";

    protected override void Awake() => Dialogs.DialogStack.Of(Scene).Register(this);

    public void Show()
    {
        if (isOpen) return;
        shareUI.SetActive(true);
        shareUI.SetAsLastSibling();
        isOpen = true;
        Dialogs.DialogStack.Of(Scene).Opened(this);
        Init();
    }

    /// <summary>The share ends by itself in a moment; the back key waits for it.</summary>
    public void OnBackKey() { }

    public void Init()
    {
        var data = GameData.current;
        mainController.OnSocialShare(true);
        shareScore.Text = data.hits.ToString(CultureInfo.InvariantCulture);
        // The level's name is the creature's id; the screen shows its name in the player's language.
        shareText.Text = Localization.Get("medal_" + data.currentLevel.GetName());
        shareDate.Text = Device.Clock.Now.ToString("MM/dd/yyyy", CultureInfo.CurrentCulture);
        hitSpeed.Node.SetActive(data.isHitSpeedShowing);
        if (data.isHitSpeedShowing)
            hitSpeed.Text = Localization.Get("dialog_settings_hit_speed_menu") + data.highestTapSpeed.ToString(CultureInfo.CurrentCulture);
        storeUrl = StoreAddress.ForThisPlatform;
        shareMessage = Message(data.level, data.hits);
        ShareSheet.Share(this, Subject, shareMessage, storeUrl, Hide);
    }

    /// <summary>The message for a level and the hits still to go.</summary>
    public static string Message(int level, int hits)
    {
        var app = Localization.Get("app_title");
        if (hits <= 0 && level == 12) return Localization.Get("native_share_text_end_game") + " " + app;
        var h = hits.ToString(CultureInfo.InvariantCulture);
        return level == 1
            ? Localization.Get("native_share_text").Replace("#d#", h + " " + app, StringComparison.Ordinal)
            : Localization.Get("native_share_text_from_level2")
                .Replace("#d#", level.ToString(CultureInfo.InvariantCulture) + " " + h + " " + app, StringComparison.Ordinal);
    }

    /// <summary>The share has ended: the overlay goes and the main screen's bars come back.</summary>
    public void Hide(bool result)
    {
        if (!isOpen) return;
        shareUI.SetActive(false);
        isOpen = false;
        Dialogs.DialogStack.Of(Scene).Closed(this);
        mainController.OnSocialShare(false);
    }
}
