using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Game;

/// <summary>Cracking stages, breaking the egg, the level-up clip, the next level and the end of the game.</summary>
public sealed partial class MainController
{
    /// <summary>The cracking sound of each stage (index stage − 1); stage 1 has none.</summary>
    public static readonly string?[] CrackingSounds =
        { null, "egg_cracking_01", "egg_cracking_02", "egg_cracking_03", "egg_cracking_04", "egg_cracking_01", "egg_cracking_02" };

    private static readonly string[] EndGameHidden =
        { "EquipmentContainer", "HitsText", "EggButton", "GridBasicEquipments", "EquipmentSelectorButton", "SideMenu", "LevelButton", "ThemeSelectorButton" };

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

    public void CheckImageState(long counter) => setBgImages(StageFor(GameData.current.currentLevel, counter));

    public void setBgImages(int state)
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
        OnSetEggTheme(data.currentTheme);
        checkEggCrackedStage(state);
    }

    public void checkEggCrackedStage(int state)
    {
        var data = GameData.current;
        var i = state - 1;
        if (i < 0 || i >= data.eggCrackedSound.Length || data.eggCrackedSound[i] != '0') return;
        playEggCrackedSound(i);
        var flags = data.eggCrackedSound.ToCharArray();
        flags[i] = '1';
        data.eggCrackedSound = new string(flags);
        GameData.Save();
    }

    public void playEggCrackedSound(int i)
    {
        if (CrackingSounds[i] is { } name) AudioManager.instance?.PlaySound(name, true);
    }

    public void GoToNextLevel(int state)
    {
        checkEggCrackedStage(state);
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
        if (isPlayingEndVideo) return;
        isPlayingNextLevelEndVideo = true;
        endVideoPlay();
    }

    // Near the end of an egg the clip's pictures are drawn ahead, so the breaking tap does not stall.
    private void PrepareClip()
    {
        if (clipPrepared == GameData.current.level) return;
        clipPrepared = GameData.current.level;
        var row = GameData.current.currentLevel;
        LevelUpClip.Preload(Scene.Assets, row.GetEggTheme(), row.name);
    }

    private int clipPrepared;

    /// <param name="broken">The egg whose clip plays; the current egg when not given.</param>
    public void endVideoPlay(Level? broken = null)
    {
        mainUI.SetActive(false);
        miniGameCountdownStart = false;
        var data = GameData.current;
        endVideoPlayer.Ended -= OnClipEnded;
        endVideoPlayer.Ended += OnClipEnded;
        var row = broken ?? data.currentLevel;
        endVideoPlayer.Play(row.GetEggTheme(), row.name, Localization.Get("medal_" + row.name.ToLowerInvariant()), muted: !data.isSound);
        isPlayingEndVideo = true;
    }

    private void OnClipEnded() => EndReached(endVideoPlayer);

    /// <summary>The tap that breaks the twelfth egg earns its medal and ends the game at once: the
    /// last egg has no clip and no next level, and no further tap is needed to see the end.</summary>
    private void BreakLastEgg()
    {
        GameServices.instance?.MedalAchievement(12);
        OnShowEndGame();
    }

    public void EndReached(LevelUpClip player)
    {
        isPlayingEndVideo = false;
        mainUI.SetActive(true);
        PlayButtonAnim();
        DisplayEggBreakerButton();
        miniGameCountdownStart = true;
        if (isPlayingNextLevelEndVideo)
        {
            _onVideoEnd.Invoke();
            isPlayingNextLevelEndVideo = false;
        }
    }

    public void SetNextLevelData()
    {
        var data = GameData.current;
        if (data.level >= 12) return;
        AddThemesByLevel(data.level);
        GameServices.instance?.MedalAchievement(data.level);
        dialogNextLevel?.ShowPanel();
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
        SetLevelButtonDisplay();
        // The egg just broken can be watched again from now on.
        DisplayEggBreakerButton();
        PlayButtonAnim();
    }

    public static void AddThemesByLevel(int level)
    {
        foreach (var theme in Themes.GetThemes())
            if (theme.GetFromLevel() == level) GameData.AddEggTheme(theme.GetId());
    }

    public void OnLoadLevel()
    {
        dialogNextLevel?.ClosePanel();
        LoadNextEgg();
    }

    /// <summary>The level was raised but its egg never loaded: the game ended while the level-complete
    /// dialog was open. Without this, the next start would break the new egg unseen and skip a level.
    /// A fresh egg that a gift or a payout took to 0 hits is no such case: it breaks on its next tap.</summary>
    private static bool LevelUpInterrupted() => GameData.current.levelUpPending;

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
        DisplayHitsText();
    }

    public void OnSetEggTheme(string themeId)
    {
        var data = GameData.current;
        EggSprite.Path = eggPictures.Of(themeId, Math.Clamp(data.currentStage, 1, 6));
        data.currentTheme = themeId;
        GameData.Save();
        dialogTheme?.ClosePanel();
    }

    private readonly EggPictureNames eggPictures = new();

    private Sprite EggSprite => eggImage.GetComponent<Sprite>()!;

    public void DisplayEggBreakerButton() => eggBreakerVideoButton.SetActive(GameData.current.level > 1);

    /// <summary>Watches the last broken egg break again: the level before the current one, whose
    /// egg is the one the player broke (the current egg is still whole).</summary>
    public void OnEggBreakerButton()
    {
        if (isPlayingEndVideo || Levels.GetLevel(GameData.current.level - 1) is not { } broken) return;
        endVideoPlay(broken);
    }

    public void PlayNextLevelEggBreakerVideo()
    {
        if (isPlayingEndVideo) return;
        isPlayingNextLevelEndVideo = true;
        endVideoPlay();
    }

    public void OnLevelVideoEnd()
    {
        _onVideoEnd.Invoke();
        isPlayingNextLevelEndVideo = false;
    }

    public void OnShowEndGame()
    {
        isEndGame = true;
        if (endView != null)
        {
            endView.Show();
        }
        else if (Scene.Find("EndView") is { } view)
        {
            view.LocalScale = Vector2.Zero;
            view.SetActive(true);
            view.ScaleTo(1, 0.1f).SetEase(Ease.Linear);
        }
        foreach (var name in EndGameHidden)
            foreach (var node in Scene.AllNodes().Where(n => string.Equals(n.Name, name, StringComparison.OrdinalIgnoreCase)).ToList())
                node.SetActive(false);
    }
}
