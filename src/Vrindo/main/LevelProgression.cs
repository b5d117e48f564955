using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Game;

/// <summary>The level progression: the egg's cracking stages as its hits run down, breaking it, the
/// level-up clip, the next level and its egg (resumed when the game ended between the two), and the
/// end of the game after the twelfth egg.</summary>
public sealed class LevelProgression(MainController main)
{
    /// <summary>The cracking sound of each stage (index stage − 1); stage 1 has none.</summary>
    public static readonly string?[] CrackingSounds =
        { null, "egg_cracking_01", "egg_cracking_02", "egg_cracking_03", "egg_cracking_04", "egg_cracking_01", "egg_cracking_02" };

    private static readonly string[] EndGameHidden =
        { "EquipmentContainer", "HitsText", "EggButton", "GridBasicEquipments", "EquipmentSelectorButton", "SideMenu", "LevelButton", "ThemeSelectorButton" };

    /// <summary>The clip playing (or about to) is a level's end, not a replay: the next egg follows it.</summary>
    public bool clipEndsLevel;

    // The level whose clip pictures are drawn ahead.
    private int clipPrepared;

    public static string EggPicture(string themeId, int stage) => "Themes/" + themeId + "_state_" + stage;

    /// <summary>The stage the hits still needed stand for, compared in 32-bit floats.</summary>
    public static int StageFor(Level level, long counter)
    {
        var c = (float)counter;
        if (counter <= 0) return 7;
        if (c >= level.GetStage1()) return 1;
        if (c >= level.GetStage2()) return 2;
        if (c >= level.GetStage3()) return 3;
        if (c >= level.GetStage4()) return 4;
        if (c >= level.GetStage5()) return 5;
        return 6;
    }

    public void CheckImageState(long counter) => SetStage(StageFor(GameData.current.currentLevel, counter));

    /// <summary>Shows a stage of the egg; stage 7 is the broken egg, which goes to the next level.</summary>
    public void SetStage(int state)
    {
        var data = GameData.current;
        if (data.currentStage < state)
        {
            data.currentStage = state;
            data.currentStageBomb = 0;
            GameData.Save();
        }
        if (state > 6)
        {
            GoToNextLevel(state);
            return;
        }
        if (state == 6) PrepareClip();
        SetEggTheme(data.currentTheme);
        CheckEggCrackedStage(state);
    }

    /// <summary>Each stage cracks audibly once per egg; the record remembers which have.</summary>
    public void CheckEggCrackedStage(int state)
    {
        var data = GameData.current;
        var i = state - 1;
        if (i < 0 || i >= data.eggCrackedSound.Length || data.eggCrackedSound[i] != '0') return;
        PlayEggCrackedSound(i);
        var flags = data.eggCrackedSound.ToCharArray();
        flags[i] = '1';
        data.eggCrackedSound = new string(flags);
        GameData.Save();
    }

    public static void PlayEggCrackedSound(int i)
    {
        if (CrackingSounds[i] is { } name) AudioManager.instance?.PlaySound(name, true);
    }

    public void GoToNextLevel(int state)
    {
        CheckEggCrackedStage(state);
        var data = GameData.current;
        if (data.finalAnimalArr.Count > 0)
        {
            var index = Engine.Platform.Device.Random.Next(0, data.finalAnimalArr.Count);
            data.finalAnimals.Add(data.finalAnimalArr[index]);
            data.finalAnimalArr.RemoveAt(index);
        }
        NextLevel();
    }

    public void NextLevel()
    {
        var level = GameData.current.level;
        if (level > 11)
        {
            BreakLastEgg();
            return;
        }
        AnalyticsInit.AnalyticsLevelUp(level);
        if (main.isPlayingEndVideo) return;
        clipEndsLevel = true;
        PlayClip();
    }

    // Near the end of an egg the clip's pictures are drawn ahead, so the breaking tap does not stall.
    private void PrepareClip()
    {
        if (clipPrepared == GameData.current.level) return;
        clipPrepared = GameData.current.level;
        var row = GameData.current.currentLevel;
        LevelUpClip.Preload(main.Scene.Assets, row.GetEggTheme(), row.name);
    }

    /// <summary>Plays the egg-breaking clip over the hidden main screen; the countdown waits meanwhile.</summary>
    /// <param name="broken">The egg whose clip plays; the current egg when not given.</param>
    public void PlayClip(Level? broken = null)
    {
        main.mainUI.SetActive(false);
        main.miniGameCountdownStart = false;
        var data = GameData.current;
        var player = main.endVideoPlayer;
        player.Ended -= OnClipEnded;
        player.Ended += OnClipEnded;
        var row = broken ?? data.currentLevel;
        player.Play(row.GetEggTheme(), row.name, Localization.Get("medal_" + row.name.ToLowerInvariant()), muted: !data.isSound);
        main.isPlayingEndVideo = true;
    }

    private void OnClipEnded() => EndReached(main.endVideoPlayer);

    /// <summary>The tap that breaks the twelfth egg earns its medal and ends the game at once: the
    /// last egg has no clip and no next level, and no further tap is needed to see the end.</summary>
    private void BreakLastEgg()
    {
        GameServices.instance?.MedalAchievement(12);
        OnShowEndGame();
    }

    public void EndReached(LevelUpClip player)
    {
        main.isPlayingEndVideo = false;
        main.mainUI.SetActive(true);
        main.PlayButtonAnim();
        DisplayEggBreakerButton();
        main.miniGameCountdownStart = true;
        if (clipEndsLevel)
        {
            main._onVideoEnd.Invoke();
            clipEndsLevel = false;
        }
    }

    /// <summary>Raises the level and sets up its egg in the record; the egg itself loads when the
    /// level-complete dialog closes, and until then the record says a level-up is pending.</summary>
    public void SetNextLevelData()
    {
        var data = GameData.current;
        if (data.level >= 12) return;
        AddThemesByLevel(data.level);
        GameServices.instance?.MedalAchievement(data.level);
        main.dialogNextLevel?.ShowPanel();
        data.level += 1;
        data.levelUpPending = true;
        GameData.Save();
        data.currentLevel = Levels.GetLevel(data.level)!.Copy();
        data.currentEquipmentDamage = data.currentEquipmentItem.GetEquipmentDamage(data.level);
        data.currentTheme = data.currentLevel.GetEggTheme();
        GameData.AddEggTheme(data.currentTheme);
        data.currentStage = 1;
        data.eggCrackedSound = "0000000";
        data.lastCheckedPowder = data.currentLevel.GetHits();
        data.foundPowder = 0;
        data.currentStageBomb = 0;
        GameData.Save();
        main.SetLevelButtonDisplay();
        // The egg just broken can be watched again from now on.
        DisplayEggBreakerButton();
        main.PlayButtonAnim();
    }

    public static void AddThemesByLevel(int level)
    {
        foreach (var theme in Themes.GetThemes())
            if (theme.GetFromLevel() == level) GameData.AddEggTheme(theme.GetId());
    }

    public void OnLoadLevel()
    {
        main.dialogNextLevel?.ClosePanel();
        LoadNextEgg();
    }

    /// <summary>The level was raised but its egg never loaded: the game ended while the level-complete
    /// dialog was open. Without this, the next start would break the new egg unseen and skip a level.
    /// A fresh egg that a gift or a payout took to 0 hits is no such case: it breaks on its next tap.</summary>
    public static bool LevelUpInterrupted => GameData.current.levelUpPending;

    /// <summary>The level the screen speaks of: the one just finished while its next egg has not loaded.</summary>
    public static int LevelShown => GameData.current.level - (LevelUpInterrupted ? 1 : 0);

    /// <summary>At start-up: an interrupted level-up loads the egg it never loaded, and presents the new
    /// tool it never presented, as continuing would have.</summary>
    public void ResumeInterruptedLevelUp()
    {
        if (!LevelUpInterrupted) return;
        LoadNextEgg();
        main.Node.After(Dialogs.DialogNextLevel.GiftEquipmentDelay, main.OnShowGiftEquipmentDialog);
    }

    private void LoadNextEgg()
    {
        var data = GameData.current;
        var hits = data.currentLevel.GetHits();
        data.hits = hits;
        data.lastCheckedRateHit = hits;
        data.lastHitsSuperEggFound = hits;
        data.lastHitsEggHitFound = hits;
        data.levelUpPending = false;
        GameData.Save();
        EggSprite.Path = EggPicture(data.currentLevel.GetEggTheme(), 1);
        main.DisplayHitsText();
        main.SetLevelButtonDisplay();
    }

    // Built once per theme and stage: every tap sets the egg's picture.
    private readonly EggPictureNames eggPictures = new();

    public void SetEggTheme(string themeId)
    {
        var data = GameData.current;
        EggSprite.Path = eggPictures.Of(themeId, Math.Clamp(data.currentStage, 1, 6));
        data.currentTheme = themeId;
        GameData.Save();
        main.dialogTheme?.ClosePanel();
    }

    private Sprite EggSprite => main.eggImage.GetComponent<Sprite>()!;

    public void DisplayEggBreakerButton() => main.eggBreakerVideoButton.SetActive(GameData.current.level > 1);

    /// <summary>The replay button watches the last broken egg break again, not followed by a next egg:
    /// the level before the current one, whose egg is the one the player broke (the current egg is still whole).</summary>
    public void OnEggBreakerButton()
    {
        if (main.isPlayingEndVideo || Levels.GetLevel(GameData.current.level - 1) is not { } broken) return;
        PlayClip(broken);
    }

    public void PlayNextLevelEggBreakerVideo()
    {
        if (main.isPlayingEndVideo) return;
        clipEndsLevel = true;
        PlayClip();
    }

    public void OnLevelVideoEnd()
    {
        main._onVideoEnd.Invoke();
        clipEndsLevel = false;
    }

    public void OnShowEndGame()
    {
        main.isEndGame = true;
        var scene = main.Scene;
        if (main.endView != null)
        {
            main.endView.Show();
        }
        else if (scene.Find("EndView") is { } view)
        {
            view.LocalScale = Vector2.Zero;
            view.SetActive(true);
            view.ScaleTo(1, 0.1f).SetEase(Ease.Linear);
        }
        foreach (var name in EndGameHidden)
            foreach (var node in scene.AllNodes().Where(n => string.Equals(n.Name, name, StringComparison.OrdinalIgnoreCase)).ToList())
                node.SetActive(false);
    }
}
