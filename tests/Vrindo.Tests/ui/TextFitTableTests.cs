using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.Text;
using Vrindo.Engine.UI;
using Vrindo.Platform;
using Vrindo.Services;

namespace Vrindo.Tests.Ui;

/// <summary>Every label of every screen (the main screen, each dialog, the mini-games and their results,
/// the avatar editor, the games service's views, the end view), opened in turn, in every language:
/// the text fits its box, at no less than the readable share of its design size.</summary>
public class TextFitTableTests
{
    public static TheoryData<string> Locales() => new(LocalizationService.DefaultLocales);

    [Theory]
    [MemberData(nameof(Locales))]
    public void EveryLabelFitsItsBoxAtAReadableSize(string locale)
    {
        using var game = new GameFixture(r => r.level = 2);
        LanguageManager.LocaleSelected(LocalizationService.DefaultLocales.ToList().IndexOf(locale));
        game.Wait(0.6f);
        var misfits = new List<string>();
        EveryScreen.Visit(game, where => Check(game.Scene, where, misfits));
        Assert.True(misfits.Count == 0, $"{locale}: {misfits.Count} labels do not fit\n" + string.Join("\n", misfits));
    }

    private static void Check(Scene scene, string where, List<string> misfits)
    {
        foreach (var node in scene.AllNodes())
        {
            if (!node.ActiveInHierarchy || !node.IsUi || node.GetComponent<Label>() is not { } label) continue;
            if (!label.ShrinkToFit || label.Text.Length == 0 || node.Size.X <= 0) continue;
            var fit = label.Fit();
            if (!fit.Fits || fit.Size < label.FontSize * Vrindo.Engine.Text.TextFit.MinimumScale - 0.01f)
                misfits.Add($"{where}: {node.Path} \"{label.Text}\" box {node.Size.X:0}x{node.Size.Y:0} design {label.FontSize:0} -> {fit.Size:0.#} in {fit.Lines} lines, {fit.Extent.X:0}x{fit.Extent.Y:0}");
            // Each paragraph as it wraps: a line break of the text's own is the writer's choice.
            foreach (var paragraph in label.Text.Split('\n'))
            {
                var lines = scene.Text.Renderer.Lines(paragraph, fit.Apply(label.Style));
                if (lines.Count > 1 && lines.FirstOrDefault(l => new System.Globalization.StringInfo(l.Trim()).LengthInTextElements == 1) is { } alone)
                    misfits.Add($"{where}: {node.Path} leaves \"{alone}\" alone on a line: {string.Join(" / ", lines)}");
                if (lines.Skip(1).FirstOrDefault(l => l.Length > 0 && LineBreaks.MayNotStartALine(l[0])) is { } starts)
                    misfits.Add($"{where}: {node.Path} starts a line with \"{starts[0]}\": {string.Join(" / ", lines)}");
            }
        }
    }
}
