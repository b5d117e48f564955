using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>The level progression's face on the controller: the operations the tap, the bombs, the
/// dialogs and the scene's events call. The rules are in <see cref="LevelProgression"/>.</summary>
public sealed partial class MainController
{
    /// <summary>The clip playing (or about to) is a level's end, not a replay: the next egg follows it.</summary>
    public bool isPlayingNextLevelEndVideo { get => levels.clipEndsLevel; set => levels.clipEndsLevel = value; }

    public static string EggPicture(string themeId, int stage) => LevelProgression.EggPicture(themeId, stage);

    public static int StageFor(Level level, long counter) => LevelProgression.StageFor(level, counter);

    public static void AddThemesByLevel(int level) => LevelProgression.AddThemesByLevel(level);

    public void CheckImageState(long counter) => levels.CheckImageState(counter);

    public void setBgImages(int state) => levels.SetStage(state);

    public void checkEggCrackedStage(int state) => levels.CheckEggCrackedStage(state);

    public void playEggCrackedSound(int i) => LevelProgression.PlayEggCrackedSound(i);

    public void GoToNextLevel(int state) => levels.GoToNextLevel(state);

    public void NextLevel() => levels.NextLevel();

    public void endVideoPlay(Level? broken = null) => levels.PlayClip(broken);

    public void EndReached(LevelUpClip player) => levels.EndReached(player);

    public void SetNextLevelData() => levels.SetNextLevelData();

    public void OnLoadLevel() => levels.OnLoadLevel();

    public void OnSetEggTheme(string themeId) => levels.SetEggTheme(themeId);

    public void DisplayEggBreakerButton() => levels.DisplayEggBreakerButton();

    public void OnEggBreakerButton() => levels.OnEggBreakerButton();

    public void PlayNextLevelEggBreakerVideo() => levels.PlayNextLevelEggBreakerVideo();

    public void OnLevelVideoEnd() => levels.OnLevelVideoEnd();

    public void OnShowEndGame() => levels.OnShowEndGame();
}
