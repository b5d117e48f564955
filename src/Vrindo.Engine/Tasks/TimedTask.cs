using System.Collections;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Tasks;

/// <summary>A coroutine-style task owned by a node: it advances once per frame and stops with its node.</summary>
public sealed class TimedTask
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? waiting;

    internal TimedTask(Node owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Node Owner { get; }

    /// <summary>The frame it started in: its first step ran then, so that frame's task pass skips it.</summary>
    internal long StartFrame { get; init; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Advances until the task waits or ends.</summary>
    internal void Step(GameTime time)
    {
        if (!IsRunning) return;
        if (waiting != null)
        {
            if (!waiting.IsOver(time)) return;
            waiting = null;
        }
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                IsRunning = false;
                Platform.Log.Warn($"task on '{Owner.Path}' failed: {e}");
                return;
            }
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait w:
                    w.Begin(time);
                    if (w.IsOver(time)) continue;
                    waiting = w;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        if (stack.Count == 0) IsRunning = false;
    }
}
