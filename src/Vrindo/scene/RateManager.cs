using System.Collections;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Tasks;
using Vrindo.Game;
using Vrindo.Platform;
using Vrindo.Record;

namespace Vrindo.Services;

/// <summary>Asks the store's review prompt now and then while the player taps: at most once every
/// 5,100 hits, never on a fresh egg's first 100 hits nor in an egg's last 10,000.</summary>
public sealed class RateManager : Component
{
    // One per scene context, so each run and each test has its own.
    private sealed class State
    {
        public RateManager? current;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    public static RateManager? instance => state.current;

    /// <summary>Hits that must be dealt between two prompts.</summary>
    public long rateCheck = 5100;

    protected override void Awake() => SingleInstance.Claim(ref state.current, this);

    protected override void OnDestroy() => SingleInstance.Release(ref state.current, this);

    /// <summary>The main controller's check on each tap that deals damage while no dialog is open.</summary>
    public void Check()
    {
        var data = GameData.current;
        if (data.lastCheckedRateHit == 0)
        {
            data.lastCheckedRateHit = data.hits;
            GameData.Save();
        }
        if (data.currentLevel.GetStage1() > data.hits && data.hits > 10000 && data.lastCheckedRateHit - rateCheck >= data.hits) ShowRate();
    }

    /// <summary>Starts the review prompt; the next chance comes 5,100 hits later whatever the store does.</summary>
    /// <param name="unavailable">Runs when there is no store to ask (the player asked, and is told).</param>
    public void ShowRate(Action? unavailable = null)
    {
        StartTask(ReviewTask(unavailable));
        GameData.current.lastCheckedRateHit = GameData.current.hits;
        GameData.Save();
    }

    private IEnumerator ReviewTask(Action? unavailable)
    {
        yield return Wait.Seconds(1);
        var flow = PlatformServices.Of(Scene).ReviewFlow;
        var request = flow.RequestReviewFlowAsync();
        yield return Wait.Until(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully)
        {
            Log.Info("review: the request failed (" + (request.Exception?.GetBaseException().Message ?? "cancelled") + "); nothing is shown");
            unavailable?.Invoke();
            yield break;
        }
        // Completed: reading it does not wait.
        var launch = flow.LaunchReviewFlowAsync(request.GetAwaiter().GetResult());
        yield return Wait.Until(() => launch.IsCompleted);
        if (!launch.IsCompletedSuccessfully) Log.Info("review: the prompt ended with an error");
    }
}
