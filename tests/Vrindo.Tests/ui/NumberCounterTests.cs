/*
 * Checks two ways a label's number runs to a new value: NumberCounter moves by a fixed whole step,
 * while NumberCountToTarget spreads any distance over a set duration. The tests make a label with
 * NewLabel, put the counter on that label's own node, advance the scene through host and read the
 * text back. Where the starting number matters to a NumberCounter test, it sets that value first
 * and waits for the count to end before setting the one it measures.
 */
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;

namespace Vrindo.Tests.Game;

public class NumberCounterTests : SceneServicesTest
{
    private Label NewLabel(string text = "")
    {
        var node = ui.CreateChild("Counter");
        return node.AddComponent(new Label(text, 40, Rgba.White));
    }

    /// <summary>Every text the label shows, frame by frame, until it rests.</summary>
    private List<string> Watch(Label label, float seconds)
    {
        var shown = new List<string> { label.Text };
        var end = Scene.Time.Time + seconds;
        // Runs for the whole span of scene time and does not notice rest, so seconds must outlast
        // the count. Repeated texts are dropped, leaving one entry per change.
        while (Scene.Time.Time < end)
        {
            host.Step();
            if (label.Text != shown[^1]) shown.Add(label.Text);
        }
        return shown;
    }

    [Theory]
    [InlineData(100, 50, -3)]     // −50/24 rounded down
    [InlineData(50, 100, 3)]      // +50/24 rounded up
    [InlineData(0, 1000, 42)]
    [InlineData(0, 24, 1)]
    [InlineData(5, 4, -1)]
    public void AStepIsTheDistanceOverTheStepsRoundedAwayFromZero(int from, int to, int step)
    {
        // 30 steps a second for 0.8 seconds make 24 steps: 1000 / 24 is 41.67, so the step is 42.
        Assert.Equal(step, NumberCounter.Step(from, to, 30, 0.8f));
    }

    [Theory]
    [InlineData(100, 50)]
    [InlineData(50, 100)]
    [InlineData(0, 1000)]
    [InlineData(7, 7)]
    public void ACountMovesInEvenStepsAndStopsExactlyOnTheValue(int from, int to)
    {
        var label = NewLabel("0");
        var counter = label.Node.AddComponent(new NumberCounter());
        counter.Value = from;
        host.StepSeconds(2f);

        var shown = new List<int> { int.Parse(label.Text, System.Globalization.CultureInfo.CurrentCulture) };
        counter.Value = to;
        Assert.Equal(to, counter.Value);
        shown.AddRange(Watch(label, 2f).Select(int.Parse));
        // Setting Value shows the first step at once, so Watch normally opens with a new number.
        // With no distance to go it opens with the same one, which is removed here.
        if (from == to) shown.RemoveAt(1);

        var step = NumberCounter.Step(from, to, 30, 0.8f);
        Assert.Equal(to, shown[^1]);
        // The last step is left out because it may be shorter: 100 to 50 goes by threes to 52,
        // then by two.
        for (var i = 1; i < shown.Count - 1; i++) Assert.Equal(step, shown[i] - shown[i - 1]);
        Assert.All(shown, n => Assert.InRange(n, Math.Min(from, to), Math.Max(from, to)));
        if (from != to) Assert.Equal((int)Math.Ceiling(Math.Abs(to - from) / (double)Math.Abs(step)), shown.Count - 1);
    }

    [Fact]
    public void HundredToFiftyTakesSeventeenStepsOfThreeAtThirtyASecond()
    {
        var label = NewLabel();
        var counter = label.Node.AddComponent(new NumberCounter());
        counter.Value = 100;
        host.StepSeconds(2f);
        counter.Value = 50;
        Assert.Equal("97", label.Text);
        // The first step came with the assignment, so 15 more make 16: 100 - 48 = 52. The extra
        // 0.005 carries the clock just past the fifteenth.
        host.StepSeconds(15 / 30f + 0.005f);
        Assert.Equal("52", label.Text);
        host.StepSeconds(1 / 30f);
        Assert.Equal("50", label.Text);
        host.StepSeconds(1f);
        Assert.Equal("50", label.Text);
    }

    [Fact]
    public void TheNumberIsWrittenWithItsFormat()
    {
        var label = NewLabel();
        var counter = label.Node.AddComponent(new NumberCounter { numberFormat = "D6" });
        counter.Value = 1234;
        host.StepSeconds(2f);
        Assert.Equal("001234", label.Text);
    }

    [Theory]
    [InlineData("1000", -500, 1f)]
    [InlineData("1000", 500000, 1f)]
    [InlineData("3", 2, 0.5f)]
    public void ACountToTargetTakesItsDurationWhateverTheDistance(string start, float add, float duration)
    {
        var label = NewLabel(start);
        var count = label.Node.AddComponent(new NumberCountToTarget { countDuration = duration });
        var from = float.Parse(start, System.Globalization.CultureInfo.CurrentCulture);
        var to = from + add;
        count.AddValue(add);

        host.StepSeconds(duration / 2);
        var halfway = long.Parse(label.Text, System.Globalization.CultureInfo.CurrentCulture);
        // Allows 40 to 60 percent of the way, plus one for whole numbers: 1000 to 500 must show
        // 699 to 801.
        Assert.InRange(halfway, Math.Min(from, to) + Math.Abs(add) * 0.4f - 1, Math.Max(from, to) - Math.Abs(add) * 0.4f + 1);
        // Stops 0.03 seconds short of the end; the next wait goes as far past it, which pins the
        // duration from both sides.
        host.StepSeconds(duration / 2 - 0.03f);
        Assert.NotEqual(((long)to).ToString(System.Globalization.CultureInfo.CurrentCulture), label.Text);
        host.StepSeconds(0.06f);
        Assert.Equal(((long)to).ToString(System.Globalization.CultureInfo.CurrentCulture), label.Text);
        Assert.Equal(to, count.currentValue);
    }

    [Fact]
    public void ASecondAddDuringACountEndsOnTheSumOfBoth()
    {
        var label = NewLabel("2000");
        var count = label.Node.AddComponent(new NumberCountToTarget());
        count.AddValue(-1000);
        host.StepSeconds(0.3f);
        // Added while the label is still between 2000 and 1000, so the sum must build on the first
        // target, not on the number shown.
        count.AddValue(-500);
        host.StepSeconds(2f);
        Assert.Equal("500", label.Text);
    }

    [Fact]
    public void AnEmptyLabelCountsFromTheKeptValue()
    {
        var label = NewLabel();
        // The empty text gives no number to start from, so the count runs from 10 to 15.
        var count = label.Node.AddComponent(new NumberCountToTarget { currentValue = 10, targetValue = 10 });
        count.AddValue(5);
        host.StepSeconds(1.1f);
        Assert.Equal("15", label.Text);
    }
}
