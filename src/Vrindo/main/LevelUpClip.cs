using System.Numerics;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;

namespace Vrindo.Game;

/// <summary>
/// The egg-breaking moment: a 3.3 s animation over the whole canvas (the egg shakes, bursts in a flash,
/// the creature pops out under confetti with its name) that raises <see cref="Ended"/> when it is over.
/// It sits on a node of the interface at the canvas origin, above the main screen, and keeps that node
/// hidden while it is not playing.
/// </summary>
/// <remarks>
/// Calling <see cref="Play"/> while a run is playing starts over: the earlier run's pictures are removed
/// and that run ends without its own <see cref="Ended"/>. So <see cref="Ended"/> comes once each time the
/// clip leaves the screen, for the run that was last started.
/// </remarks>
public sealed class LevelUpClip : Component
{
    private static readonly (float at, string sound)[] Cues =
    {
        (ClipTimes.Burst, "egg_break"),
        (ClipTimes.CreatureIn, "level_up"),
    };

    private ClipRun? run;
    private float elapsed;
    private int nextCue;
    private bool muted;

    /// <summary>Plays a named sound; the game passes its sound player.</summary>
    public Action<string>? PlaySound { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The egg theme of the clip playing or last played.</summary>
    public string? ThemeId { get; private set; }

    /// <summary>Raised once per run, after the clip has finished (or been skipped) and hidden itself.</summary>
    public event Action? Ended;

    protected override void Awake()
    {
        Node.LocalPosition = Vector2.Zero;
        Node.Size = ClipRun.Canvas;
        Node.Pivot = Vector2.Zero;
        // one hit area over everything: nothing under the clip can be tapped, and a tap may skip it
        var button = Node.AddComponent(new Button { ClickSound = null, PressDepth = 0 });
        button.AddListener(TrySkip);
        if (!IsPlaying) Node.SetActive(false);
    }

    /// <summary>Shows the clip and plays it from the start for the egg of <paramref name="themeId"/>
    /// ("theme10") hatching <paramref name="creatureName"/> ("eagle"), titled with the localized
    /// <paramref name="creatureTitle"/>.</summary>
    public void Play(string themeId, string creatureName, string creatureTitle, bool muted)
    {
        run?.Destroy();
        IsPlaying = true;
        ThemeId = themeId;
        elapsed = 0;
        nextCue = 0;
        this.muted = muted;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        Preload(Scene.Assets, themeId, creatureName);
        var shell = ClipColors.ShellColor(Scene.Assets, themeId);
        run = new ClipRun(Node, themeId, creatureName, creatureTitle, shell, Device.Looks);
        if (!Node.ActiveInHierarchy) Log.Warn("the level-up clip was started under a hidden node; it cannot run until that node shows");
    }

    /// <summary>Draws the pictures of a coming clip ahead of time. Play does it too, but pictures drawn in
    /// the middle of a run would stall the frame of the burst.</summary>
    public static void Preload(AssetRegistry assets, string themeId, string creatureName)
    {
        foreach (var path in ClipRun.Pictures(themeId, creatureName)) assets.TryGet(path);
    }

    /// <summary>Ends the clip at once: it hides and raises <see cref="Ended"/>. Nothing when it is not playing.</summary>
    public void Skip()
    {
        if (IsPlaying) Finish();
    }

    protected override void Update(float dt)
    {
        if (!IsPlaying || run == null) return;
        // the clip takes these keys even before they may skip it, so they reach nothing under it
        var keys = Scene.Input.Consume(Key.Space) | Scene.Input.Consume(Key.Escape);
        elapsed += dt;
        if (keys && elapsed >= ClipTimes.SkippableAfter)
        {
            Finish();
            return;
        }
        while (nextCue < Cues.Length && elapsed >= Cues[nextCue].at)
        {
            if (!muted) PlaySound?.Invoke(Cues[nextCue].sound);
            nextCue++;
        }
        if (elapsed >= ClipTimes.End)
        {
            Finish();
            return;
        }
        run.Pose(elapsed);
    }

    protected override void OnDisable()
    {
        // hidden from outside mid-run: the clip can no longer finish by itself, so it ends here rather
        // than leave the game waiting for an end that never comes
        if (IsPlaying) Finish();
    }

    private void TrySkip()
    {
        if (IsPlaying && elapsed >= ClipTimes.SkippableAfter) Finish();
    }

    private void Finish()
    {
        IsPlaying = false;
        run?.Destroy();
        run = null;
        Node.SetActive(false);
        Ended?.Invoke();
    }
}
