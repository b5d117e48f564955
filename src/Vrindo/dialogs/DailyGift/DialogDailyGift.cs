using System.Collections;
using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>
/// Once a day, four covered eggs: the player picks one and gets its super eggs or its hits off the egg.
/// The others are shown for a moment, covered again, and the dialog closes by itself. It is due when a
/// day has passed since the last claim; a new player's first gift comes a day after the first start.
/// </summary>
public sealed class DialogDailyGift : Dialog, IBlockingDialog
{
    public const string SuperEggKind = "super-egg";
    public const string HitsKind = "normal-egg";

    public static readonly Rgba NormalLabel = Rgba.FromBytes(40, 78, 111, 255);
    public static readonly Rgba ClaimedLabel = Rgba.FromBytes(238, 52, 70, 255);

    /// <summary>Upper bound of a hits gift, as a multiple of 150, by level (index level − 1).</summary>
    private static readonly int[] HitsGiftScale = [1, 2, 3, 4, 5, 6, 7, 8, 10, 12, 15, 20];

    private readonly DialogDailyGiftParts parts;
    private readonly List<Node> items = new();
    private TimedTask? reveal;
    private TimedTask? showAll;

    public DialogDailyGift(DialogDailyGiftParts parts) => this.parts = parts;

    public MainController mainController = null!;

    /// <summary>Seconds between two claims.</summary>
    public double nextDailyGiftDelay = 86400;

    /// <summary>The gifts not picked have been shown and covered again.</summary>
    public bool showedAll;

    public Node gridView => parts.gridView;

    public string[] eggSkins => parts.eggSkins;

    /// <summary>The grid's items, one per gift, in gift order.</summary>
    public IReadOnlyList<Node> GridItems => items;

    protected override void Start() => CheckForDailyGift();

    /// <summary>The due test, once at scene start: opens the dialog when a day has passed since the last claim.</summary>
    public void CheckForDailyGift()
    {
        var data = GameData.current;
        if (string.IsNullOrEmpty(data.lastDailyGiftClaimDateTime)) StampClaim();
        if (!DateText.TryParse(data.lastDailyGiftClaimDateTime, out var claimed))
        {
            // Nothing opens today; counting from now keeps the gift from waiting for ever.
            Log.Warn($"daily gift: the last claim time '{data.lastDailyGiftClaimDateTime}' cannot be read; the next gift comes a day from now");
            StampClaim();
            return;
        }
        var seconds = (long)(Device.Clock.Now - claimed).TotalSeconds;
        // A claim in the future (a clock set back, a text read wrongly) would hold the gift until then.
        if (seconds < 1)
        {
            StampClaim();
            return;
        }
        if (seconds >= nextDailyGiftDelay) ShowPanel();
    }

    /// <summary>The main screen's gifts button: the gift when it is due (it was closed without a pick, or a
    /// day went by while the game ran), otherwise a message saying when the next one comes.</summary>
    public void OnGiftsButton()
    {
        if (isOpen) return;
        var wait = UntilNextGift();
        if (wait <= TimeSpan.Zero)
        {
            ShowPanel();
            return;
        }
        mainController.toast?.Show(NextGiftText(wait), 3, ToastPosition.Bottom);
    }

    /// <summary>How long until the gift is due; zero when it is due now. A claim time that cannot be read or
    /// lies ahead counts from now, as at start.</summary>
    public TimeSpan UntilNextGift()
    {
        var delay = TimeSpan.FromSeconds(nextDailyGiftDelay);
        if (!DateText.TryParse(GameData.current.lastDailyGiftClaimDateTime, out var claimed)) return delay;
        var since = TimeSpan.FromSeconds((long)(Device.Clock.Now - claimed).TotalSeconds);
        if (since < TimeSpan.FromSeconds(1)) return delay;
        return since >= delay ? TimeSpan.Zero : delay - since;
    }

    /// <summary>"Next gift in 5 h 12 min": whole minutes, rounded up, so it never says 0 min before the gift is due.</summary>
    public static string NextGiftText(TimeSpan wait)
    {
        var minutes = (long)Math.Ceiling(wait.TotalMinutes);
        return Localization.Get("gifts_next_in")
            .Replace("##h##", (minutes / 60).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("##m##", (minutes % 60).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private static void StampClaim()
    {
        GameData.current.lastDailyGiftClaimDateTime = DateText.Now();
        GameData.Save();
    }

    public override void ShowPanel()
    {
        GenerateNewDailyGifts();
        isOpen = true;
        frame.Open(() =>
        {
            dialogClose.RemoveAllListeners();
            dialogClose.AddListener(OnClose);
            showedAll = false;
            ShowDailyGiftsGridDefault();
        });
    }

    public void GenerateNewDailyGifts()
    {
        var gifts = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            var r = Device.Random.Next(0, 101);
            gifts.Add(r < 30
                ? SuperEggKind + "_" + GetSuperEggPoints(5, SuperEggKind).ToString(CultureInfo.InvariantCulture)
                : HitsKind + "_" + GetPoints(50, 150, HitsKind).ToString(CultureInfo.InvariantCulture));
        }
        GameData.current.dailyGifts = gifts;
        GameData.Save();
    }

    /// <summary>1 to 5 at level 1, L to 5 + L at level L, from a real draw truncated.</summary>
    public static int GetSuperEggPoints(float _max, string type)
    {
        var level = GameData.current.level;
        var (a, b) = level <= 1 ? (1f, _max) : (level, _max + level);
        return (int)(a + Device.Random.NextDouble() * (b - a));
    }

    /// <summary>From <paramref name="_min"/> to the level's bound (150 at level 1, 3000 at level 12), truncated.</summary>
    public static int GetPoints(float _min, float _max, string type)
    {
        var upper = _max * HitsGiftScale[Math.Clamp(GameData.current.level, 1, HitsGiftScale.Length) - 1];
        return (int)(_min + Device.Random.NextDouble() * (upper - _min));
    }

    /// <summary>Four covered, pickable eggs, one per gift.</summary>
    public void ShowDailyGiftsGridDefault()
    {
        RemoveGridItems();
        var gifts = GameData.current.dailyGifts;
        for (var i = 0; i < gifts.Count; i++)
        {
            var item = parts.newItem();
            Label(item).Color = NormalLabel;
            Label(item).Text = "";
            Image(item).Path = eggSkins[0];
            var index = i;
            var button = item.GetComponent<Button>()!;
            button.RemoveAllListeners();
            button.AddListener(() => SelectGift(index));
            button.Interactable = true;
            items.Add(item);
        }
        parts.Grid.Rebuild();
    }

    /// <summary>The pick: its gift is paid with the claim in one save, so neither a close nor a quit
    /// before the reveal can keep the claim and lose the gift. Then the grid locks.</summary>
    public void SelectGift(int index)
    {
        if (index < 0 || index >= items.Count) return;
        GameData.current.lastDailyGiftClaimDateTime = DateText.Now();
        Grant(index);
        GameData.Save();
        DenyButtons();
        reveal = Node.StartTask(Reveal(index));
    }

    private IEnumerator Reveal(int index)
    {
        yield return Wait.Seconds(0.6f);
        ShowSelectedUI(index, true);
        if (!showedAll) showAll = Node.StartTask(ShowAll(index));
        yield return Wait.Seconds(3f);
        OnClose();
    }

    private IEnumerator ShowAll(int picked)
    {
        for (var j = 0; j < items.Count; j++)
        {
            if (j == picked) continue;
            yield return Wait.Seconds(0.3f);
            ShowSelectedUI(j, false);
        }
        yield return Wait.Seconds(0.8f);
        for (var j = 0; j < items.Count; j++)
        {
            if (j == picked) continue;
            yield return Wait.Seconds(0.15f);
            HideSelectedUI(j);
        }
        showedAll = true;
    }

    /// <summary>Uncovers item <paramref name="index"/>; the picked one's label is red.</summary>
    public void ShowSelectedUI(int index, bool getGift)
    {
        if (!TryReadGift(index, out var kind, out var amount)) return;
        var item = items[index];
        Label(item).Text = (kind == SuperEggKind ? "+" : "-") + amount.ToString(CultureInfo.InvariantCulture);
        Image(item).Path = eggSkins[kind == SuperEggKind ? 2 : 1];
        if (getGift) Label(item).Color = ClaimedLabel;
    }

    public void HideSelectedUI(int index)
    {
        if (index < 0 || index >= items.Count) return;
        Label(items[index]).Text = "";
        Image(items[index]).Path = eggSkins[0];
    }

    private void Grant(int index)
    {
        if (!TryReadGift(index, out var kind, out var amount)) return;
        var data = GameData.current;
        if (kind == SuperEggKind)
        {
            data.mySuperEggs += amount;
            GameServices.instance?.ReportScoreToLeaderboard(LeaderBoards.SuperEggs, data.mySuperEggs);
        }
        else
        {
            // May take the egg to 0 or below: it breaks on the next tap.
            data.hits -= amount;
        }
    }

    /// <summary>A gift text is a kind, an underscore and a whole number; anything else is skipped.</summary>
    private static bool TryReadGift(int index, out string kind, out int amount)
    {
        kind = "";
        amount = 0;
        var gifts = GameData.current.dailyGifts;
        if (index < 0 || index >= gifts.Count) return false;
        var text = gifts[index];
        var cut = text.IndexOf('_');
        if (cut < 0 || !int.TryParse(text.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out amount))
        {
            Log.Warn($"daily gift '{text}' is not a kind and a number; skipped");
            return false;
        }
        kind = text[..cut];
        if (kind is SuperEggKind or HitsKind) return true;
        Log.Warn($"daily gift '{text}' is of no known kind; skipped");
        return false;
    }

    /// <summary>Locks the grid: only one gift can be picked.</summary>
    public void DenyButtons()
    {
        foreach (var item in items)
        {
            var button = item.GetComponent<Button>()!;
            button.Interactable = false;
            button.RemoveAllListeners();
        }
    }

    public void RemoveGridItems()
    {
        foreach (var item in items) item.Destroy();
        items.Clear();
    }

    public override void OnComplete()
    {
        reveal?.Stop();
        showAll?.Stop();
        reveal = showAll = null;
        RemoveGridItems();
        showedAll = false;
        mainController.RefreshSuperEggsUI();
        mainController.DisplayHitsText();
    }

    private static Label Label(Node item) => item.Children[0].GetComponent<Label>()!;

    private static Sprite Image(Node item) => item.Children[1].GetComponent<Sprite>()!;
}
