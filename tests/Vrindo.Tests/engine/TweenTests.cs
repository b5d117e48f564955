/*
 * Checks the easing curves on their own, then the tweens that use them on nodes in a headless
 * scene. Node methods such as MoveTo create tweens, the scene's Tweens object sequences, kills and
 * counts them, and stepping the host advances them. Most cases stop partway to look at a value in
 * between, then step past the end to check the final one.
 */
using System.Numerics;
using Vrindo.Engine.Tweening;

namespace Vrindo.Tests.Engine;

public class TweenTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The range reaches beyond 0 to 1 to leave room for curves that overshoot on the way.
        Assert.InRange(Easing.Evaluate(ease, 0.5f), -0.5f, 1.5f);
    }

    /// <summary>
    /// Halfway values follow from the formulas: 0.5 cubed is 0.125, its mirror is 1 - 0.125 =
    /// 0.875, and the symmetric in-out curves cross at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.Linear, 0.5f)]
    public void EasesHaveTheirShapeAtHalfway(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 3);

    [Fact]
    public void AMoveWithDelayStartsFromWhereTheNodeIsWhenTheDelayEnds()
    {
        var (host, world, _) = EngineFixture.Empty();
        var node = world.CreateChild("Mover");
        var done = 0;
        node.MoveTo(new Vector2(10, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        host.StepSeconds(0.25f);
        node.LocalPosition = new Vector2(4, 0); // moved by something else during the delay
        // The first 0.25 s finishes the delay and the next 0.5 s is half the move: 4 + 6 * 0.5 =
        // 7. A start remembered from before the delay would give 5, outside the range below.
        host.StepSeconds(0.25f + 0.5f);
        Assert.InRange(node.LocalPosition.X, 6.5f, 7.5f); // halfway from 4 to 10
        host.StepSeconds(0.6f);
        Assert.Equal(new Vector2(10, 0), node.LocalPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ASequenceRunsItsStepsInOrderAndItsCallbacksOnTime()
    {
        var (host, world, _) = EngineFixture.Empty();
        var node = world.CreateChild("Seq");
        var log = new List<string>();
        // The inner tweens are made with add: false because the sequence runs them. Move and scale
        // share 0 to 0.5 s, the interval lasts to 0.75 s, where the callback fires, and the move
        // back ends at 1 s.
        host.Scene.Tweens.Sequence(node)
            .Append(node.MoveXTo(1, 0.5f, add: false).OnComplete(() => log.Add($"moved@{host.Scene.Time.Time:0.00}")))
            .Join(node.ScaleTo(2, 0.5f, add: false))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"called@{host.Scene.Time.Time:0.00}"))
            .Append(node.MoveXTo(0, 0.25f, add: false));
        // 0.55 s falls inside the interval, when the first two tweens have finished and the way
        // back has not begun.
        host.StepSeconds(0.55f);
        Assert.Equal(1, node.LocalPosition.X, 3);
        Assert.Equal(2, node.LocalScale.X, 3);
        host.StepSeconds(1f);
        Assert.Equal(0, node.LocalPosition.X, 3);
        Assert.Equal(new[] { "moved@0.50", "called@0.75" }, log);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweensAndCompleteJumpsToTheEnd()
    {
        var (host, world, _) = EngineFixture.Empty();
        var a = world.CreateChild("A");
        var b = world.CreateChild("B");
        var completed = false;
        a.MoveXTo(10, 1);
        b.MoveXTo(10, 1).OnComplete(() => completed = true);
        host.StepSeconds(0.5f);
        // The returned number is how many tweens were killed, here only the one on this target.
        Assert.Equal(1, host.Scene.Tweens.Kill(a));
        var stoppedAt = a.LocalPosition.X;
        // With complete: true the tween goes to its end value and its OnComplete runs, where a
        // plain kill leaves the node where it was.
        host.Scene.Tweens.Kill(b, complete: true);
        host.StepSeconds(1);
        Assert.Equal(stoppedAt, a.LocalPosition.X);
        Assert.Equal(10, b.LocalPosition.X);
        Assert.True(completed);

        a.MoveXTo(0, 1);
        b.MoveXTo(0, 1);
        // Killed before any step, so the new moves towards 0 never change a position.
        host.Scene.Tweens.KillAll();
        host.StepSeconds(1.1f);
        Assert.Equal(stoppedAt, a.LocalPosition.X);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void PunchAndShakeReturnExactlyToWhereTheyStarted()
    {
        var (host, world, _) = EngineFixture.Empty();
        var node = world.CreateChild("Punchy");
        node.LocalPosition = new Vector2(3, 4);
        node.PunchScale(new Vector2(0.2f, 0.2f), 0.3f);
        node.ShakePosition(0.4f, new Vector2(6, 0));
        host.StepSeconds(0.1f);
        Assert.NotEqual(Vector2.One, node.LocalScale);
        Assert.NotEqual(new Vector2(3, 4), node.LocalPosition);
        Assert.Equal(4, node.LocalPosition.Y); // strength 0 on y
        // 0.6 s in all outlasts both the 0.3 s punch and the 0.4 s shake. The comparisons are
        // exact, so no rounding residue may be left on the node.
        host.StepSeconds(0.5f);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.Equal(new Vector2(3, 4), node.LocalPosition);
    }

    [Fact]
    public void RealTimeTweensIgnoreTheTimeScale()
    {
        var (host, world, _) = EngineFixture.Empty();
        var node = world.CreateChild("Real");
        host.Scene.Time.TimeScale = 0;
        node.FadeTo(0, 0.5f).SetRealTime();
        // 12 steps are 0.2 s of the 0.5 s fade; the wide range allows for whichever ease is the
        // default. The later 30 steps take it past the end.
        host.Step(12);
        Assert.Equal(0, host.Scene.Time.Time);
        Assert.InRange(node.Alpha, 0.2f, 0.8f);
        host.Step(30);
        Assert.Equal(0, node.Alpha);
    }
}
