namespace Vrindo.Game;

/// <summary>The egg's picture names, built once per theme and stage: every tap sets the egg's picture.</summary>
public sealed class EggPictureNames
{
    private string theme = "";
    private string[] byStage = new string[7];

    public string Of(string themeId, int stage)
    {
        if (!string.Equals(themeId, theme, StringComparison.Ordinal))
        {
            theme = themeId;
            byStage = new string[7];
        }
        if ((uint)stage >= (uint)byStage.Length) return LevelProgression.EggPicture(themeId, stage);
        return byStage[stage] ??= LevelProgression.EggPicture(themeId, stage);
    }
}
