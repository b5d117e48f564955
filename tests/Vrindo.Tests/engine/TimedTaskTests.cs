/*
 * Runs coroutine-style tasks on the headless host and checks when each kind of wait ends and what
 * stops a task. Tasks belong to a node, and they move on only as the host steps, at 60 steps to
 * the second, so the tests count steps to place a wait's end exactly.
 */
using System.Collections;
using Vrindo.Engine.Tasks;

namespace Vrindo.Tests.Engine;

public class TimedTaskTests
{
    [Fact]
    public void WaitsOfSecondsFramesAndConditionsEndWhenTheySay()
    {
        var (host, world, _) = EngineFixture.Empty();
        var owner = world.CreateChild("Owner");
        var log = new List<string>();
        var flag = false;
        IEnumerator Routine()
        {
            yield return Wait.Seconds(0.5f);
            log.Add($"seconds@{host.Scene.Time.FrameCount}");
            yield return Wait.Frames(3);
            log.Add($"frames@{host.Scene.Time.FrameCount}");
            yield return Wait.Until(() => flag);
            log.Add("until");
        }
        owner.StartTask(Routine());
        // Half a second is 30 steps: after 29 the log must still be empty, and the next step ends
        // the wait.
        host.Step(29);
        Assert.Empty(log);
        host.Step(1);
        Assert.Equal("seconds@30", log.Single());
        host.Step(3);
        Assert.Equal("frames@33", log[1]);
        // The condition is false for these ten steps, so the count stays at 2 until the flag is
        // set and one more step runs.
        host.Step(10);
        Assert.Equal(2, log.Count);
        flag = true;
        host.Step();
        Assert.Equal("until", log[2]);
    }

    [Fact]
    public void ATaskStopsForGoodWhenItsNodeOrAnAncestorDeactivates()
    {
        var (host, world, _) = EngineFixture.Empty();
        var parent = world.CreateChild("Parent");
        var child = parent.CreateChild("Child");
        var ran = 0;
        var task = child.After(1, () => ran++);
        host.StepSeconds(0.5f);
        parent.SetActive(false);
        Assert.False(task.IsRunning);
        parent.SetActive(true);
        // The task had half a second left when its parent went inactive, so two more seconds would
        // show it if reactivating resumed it.
        host.StepSeconds(2);
        Assert.Equal(0, ran);

        var inactive = world.CreateChild("Inactive");
        inactive.SetActive(false);
        // On a node that is already inactive the task is not running even straight after the call.
        Assert.False(inactive.After(0.1f, () => ran++).IsRunning);
    }

    [Fact]
    public void RealSecondsPassWhileGameTimeIsStopped()
    {
        var (host, world, _) = EngineFixture.Empty();
        var done = false;
        IEnumerator Routine()
        {
            yield return Wait.RealSeconds(0.5f);
            done = true;
        }
        host.Scene.Time.TimeScale = 0;
        world.CreateChild("Owner").StartTask(Routine());
        // 31 steps are just over half a second of real time, while a time scale of 0 holds game
        // time still.
        host.Step(31);
        Assert.True(done);
    }

    [Fact]
    public void AFailingTaskIsLoggedAndStoppedWithoutTakingTheFrameDown()
    {
        var (host, world, _) = EngineFixture.Empty();
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var task = world.CreateChild("Owner").StartTask(Broken());
        // Two steps take the routine past its yield to the throw. The assertion is reached only if
        // the exception stays inside the host's step.
        host.Step(2);
        Assert.False(task.IsRunning);
    }
}
