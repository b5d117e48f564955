using System.Collections;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Tasks;

/// <summary>Runs the scene's timed tasks once per frame, after the components' updates.</summary>
public sealed class TaskRunner
{
    private readonly List<TimedTask> tasks = new();
    private readonly GameTime time;

    internal TaskRunner(GameTime time) => this.time = time;

    public int Count => tasks.Count;

    internal TimedTask Start(Node owner, IEnumerator routine)
    {
        var task = new TimedTask(owner, routine) { StartFrame = time.FrameCount };
        if (!owner.ActiveInHierarchy)
        {
            // An inactive node cannot run tasks, as in the engines this game was designed for.
            task.Stop();
            return task;
        }
        tasks.Add(task);
        task.Step(time);
        return task;
    }

    internal void StopOwnedBy(Node owner)
    {
        foreach (var t in tasks)
            if (t.Owner == owner) t.Stop();
    }

    internal void Update()
    {
        for (var i = 0; i < tasks.Count; i++)
            if (tasks[i].StartFrame != time.FrameCount) tasks[i].Step(time);
        tasks.RemoveAll(t => !t.IsRunning);
    }
}
