/*
 * Plays short text scripts through ScriptRunner on a headless host and checks their effect on
 * time, clicks, touches, keys, the game's record and the printed lines. Run is the common path: it
 * builds the UI, then steps the host once each time the runner's iterator yields, so the script
 * and the engine advance in turn. Spy components in the UI tree read Scene.Input in their Update,
 * and so see the input as a component of the game would. A bad script surfaces as a
 * ScriptException with a line number, thrown while the iterator is advanced.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Input;
using Vrindo.Engine.UI;

namespace Vrindo.Tests.Engine;

public class ScriptRunnerTests
{
    /// <summary>
    /// Plays the game's part with one known field, hits. Setting any other field is refused with a
    /// message and leaves the dictionary as it was.
    /// </summary>
    private sealed class FakeRecord : IScriptGame
    {
        public readonly Dictionary<string, string> Fields = new() { ["hits"] = "10" };

        public bool TrySet(Scene scene, string field, string value, out string error)
        {
            // The error text doubles as the outcome: it is empty only for a field that exists, and
            // only then is the value stored.
            error = Fields.ContainsKey(field) ? "" : $"no field '{field}'";
            if (error.Length == 0) Fields[field] = value;
            return error.Length == 0;
        }

        /// <summary>
        /// The value goes in without quotes, so 42 comes out as a JSON number and not as a string.
        /// </summary>
        public string RecordJson() => "{\"hits\": " + Fields["hits"] + "}";
    }

    /// <summary>
    /// The build action gets the UI root before the runner is created, so the script finds its
    /// nodes from the first line on. The exceptions of a bad script pass through to the caller.
    /// </summary>
    private static (HeadlessHost host, List<string> output, FakeRecord record) Run(string script, Action<Node>? build = null)
    {
        var (host, _, ui) = EngineFixture.Empty();
        build?.Invoke(ui);
        var output = new List<string>();
        var record = new FakeRecord();
        var runner = new ScriptRunner(host, record, script, output.Add);
        // Each yield stands for one frame. The step follows the yield, so input the runner has
        // just queued is seen by the components in that same turn.
        foreach (var _ in runner.Run()) host.Step();
        return (host, output, record);
    }

    [Fact]
    public void WaitsAndFramesAdvanceEngineTime()
    {
        var (host, _, _) = Run("wait 1.5\nframes 30");
        // Thirty frames at 60 a second are 0.5 s, which with the wait makes 2.0. The upper bound
        // leaves room for about two extra frames.
        Assert.InRange(host.Scene.Time.Time, 1.99, 2.04);
    }

    [Fact]
    public void ClickFindsTheNodeByNameOrPathEndAndTapsItsCentre()
    {
        var clicks = new List<string>();
        // The path exactly as `buttons` prints it clicks too.
        var (_, output, _) = Run("click Play\nclick Menu/Play\nclick UI/Menu/Play\ntryclick Shrunk\nbuttons\ninspect Caption", ui =>
        {
            var menu = ui.CreateChild("Menu", new Vector2(300, 400), new Vector2(400, 400));
            // Positions are offsets from the parent's centre: 300 + 50 and 400 + 60 give the
            // 350,460 that inspect prints. The caption sits at offset zero and so shares that
            // centre.
            var play = menu.CreateChild("Play", new Vector2(50, 60), new Vector2(200, 100));
            play.AddComponent<Button>().AddListener(() => clicks.Add("play"));
            // The caption lies over the very point the click taps, so the count also shows that a
            // label does not keep the tap from its button.
            play.CreateChild("Caption", Vector2.Zero, new Vector2(180, 80)).AddComponent(new Label("Go", 40, Rgba.Black));
            var hidden = ui.CreateChild("Hidden", new Vector2(900, 900), new Vector2(100, 100));
            hidden.AddComponent<Button>();
            hidden.SetActive(false);
            // Active, but a closed panel's scale makes it nothing a finger can see.
            var shrunk = ui.CreateChild("Shrunk", new Vector2(700, 900), new Vector2(100, 100));
            shrunk.AddComponent<Button>().AddListener(() => clicks.Add("shrunk"));
            shrunk.LocalScale = Vector2.Zero;
        });
        // One click for each way of naming Play. A tap that reached Shrunk would make it four.
        Assert.Equal(3, clicks.Count);
        Assert.Contains("UI/Menu/Play", output);
        Assert.DoesNotContain(output, l => l.Contains("Hidden") || l.Contains("Shrunk"));
        Assert.Contains("UI/Menu/Play/Caption active=true pos=350,460 scale=1,1 alpha=1 text=\"Go\"", output);
    }

    [Fact]
    public void TryclickSkipsAMissingNodeAndHashPicksTheNthOfOneName()
    {
        var clicks = new List<int>();
        var (_, output, _) = Run("tryclick Nowhere\nclick Item#2 # the third\nclick Item#0\ntryclick Item#7\ninspect Item#1", ui =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Lambdas capture the loop variable itself, so without this copy every button
                // would report 4, its value after the loop.
                var index = i;
                var item = ui.CreateChild("Item", new Vector2(200 + 150 * i, 300), new Vector2(120, 120));
                item.AddComponent<Button>().AddListener(() => clicks.Add(index));
            }
        });
        // The number after the name counts from zero, and Item#7 is passed over because there are
        // only four. A # after a space starts a comment, while one joined to the name picks a
        // node.
        Assert.Equal([2, 0], clicks);
        Assert.Equal(["UI/Item active=true pos=350,300 scale=1,1 alpha=1"], output);
    }

    [Fact]
    public void FollowKeepsTheFingerOnAMovingNodeThenLifts()
    {
        var phases = new List<TouchPhase>();
        var positions = new List<Vector2>();
        // Filled in by the build action, which Run calls before the script starts; the asserts
        // read the node after the run has ended.
        Node target = null!;
        Run("follow Target 0.5", ui =>
        {
            ui.AddComponent(new TouchSpy(phases, positions));
            target = ui.CreateChild("Target", new Vector2(100, 500), new Vector2(80, 80));
            target.AddComponent<Button>();
            target.AddComponent(new Mover());
        });
        Assert.Equal(TouchPhase.Began, phases[0]);
        Assert.Equal(TouchPhase.Ended, phases[^1]);
        // The finger must stay down through the whole follow, so exactly one sample may be a lift.
        Assert.Single(phases, p => p == TouchPhase.Ended);
        // The finger trails the node by the frame it moves in and the frame it lifts in, no more.
        Assert.InRange(Vector2.Distance(positions[^1], target.Position), 0, 25);
        Assert.True(positions[^1].X > 300, $"the finger moved with the node, ended at {positions[^1]}");
    }

    /// <summary>
    /// Moves its node right by 600 a second, 10 in a frame of 1/60 s. The 25 allowed in the test is
    /// therefore a little over two frames, and half a second carries the node from 100 to about
    /// 400.
    /// </summary>
    private sealed class Mover : Component
    {
        protected internal override void Update(float dt) => Node.Position += new Vector2(600 * dt, 0);
    }

    [Fact]
    public void HoldAndDragGoThroughTheInputPath()
    {
        var phases = new List<TouchPhase>();
        var positions = new List<Vector2>();
        var (host, _, _) = Run("hold 100 100 0.5\ndrag 100 100 500 900 0.5", ui => ui.AddComponent(new TouchSpy(phases, positions)));
        Assert.Equal(TouchPhase.Began, phases[0]);
        // The two commands last a second together, about 60 frames, so 25 samples between press
        // and lift is a loose lower bound.
        Assert.True(phases.Count(p => p == TouchPhase.Stationary || p == TouchPhase.Moved) >= 25);
        // One lift for each command: the hold must let go before the drag presses again.
        Assert.Equal(2, phases.Count(p => p == TouchPhase.Ended));
        Assert.Equal(new Vector2(500, 900), positions[^1]);
        // A drag that jumped from 100 straight to 500 would leave no sample in this range.
        Assert.True(positions.Any(p => p.X is > 200 and < 400), "the drag passes through the middle");
        _ = host;
    }

    /// <summary>
    /// Adds to both lists for each touch in each frame, so equal indexes belong to the same sample.
    /// The test owns the lists and can read them after the run.
    /// </summary>
    private sealed class TouchSpy(List<TouchPhase> phases, List<Vector2> positions) : Component
    {
        protected internal override void Update(float dt)
        {
            foreach (var t in Scene.Input.Touches)
            {
                phases.Add(t.Phase);
                positions.Add(t.Position);
            }
        }
    }

    [Fact]
    public void KeyTapsAPressAndReleaseAndKeyholdKeepsTheKeyDownForItsTime()
    {
        var held = new List<bool>();
        var pressed = new List<Key>();
        var (host, _, _) = Run("key 1\nkey ?\nkey b\nkey f1\nkeyhold left 0.5\nframes 2", ui => ui.AddComponent(new KeySpy(held, pressed)));
        // Left appears once although it stays down for half a second, since only the frame in
        // which a key goes down counts as a press.
        Assert.Equal(new[] { Key.Digit1, Key.Question, Key.B, Key.F1, Key.Left }, pressed);
        // 0.5 s is 30 frames at 60 a second, give or take the frames at either end.
        Assert.InRange(held.Count(h => h), 29, 33);
        Assert.False(held[^1]);
        Assert.False(host.Scene.Input.IsKeyDown(Key.Digit1));
    }

    /// <summary>
    /// Records one entry per frame for Left alone, but checks all keys for presses, so a stray key
    /// would show up in the list too.
    /// </summary>
    private sealed class KeySpy(List<bool> held, List<Key> pressed) : Component
    {
        protected internal override void Update(float dt)
        {
            held.Add(Scene.Input.IsKeyDown(Key.Left));
            pressed.AddRange(Enum.GetValues<Key>().Where(Scene.Input.WasPressed));
        }
    }

    [Fact]
    public void SetAndRecordWorkOnTheGamesRecord()
    {
        var file = Path.Combine(Path.GetTempPath(), "vrindo-record-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var (_, _, record) = Run($"set hits 42\nrecord {file}");
            Assert.Equal("42", record.Fields["hits"]);
            Assert.Equal("{\"hits\": 42}", File.ReadAllText(file));
        }
        finally
        {
            // File.Delete does not throw when the file is missing, so a script that failed before
            // writing still shows its own error.
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("jump 3", 1, "unknown command")]
    [InlineData("wait\nquit", 1, "takes 1 argument")]
    [InlineData("frames 2\ntap 10 x", 2, "not a number")]
    [InlineData("# fine\nkey hyperspace", 2, "unknown key")]
    [InlineData("frames 1\n\nset nothing 1", 3, "no field")]
    [InlineData("click Nowhere", 1, "no active, visible node")]
    [InlineData("shot out.png", 1, "headless")]
    // Numbers that once ran for ever are refused before anything runs.
    [InlineData("frames 1\nwait 1e30", 2, "out of range")]
    [InlineData("wait -1", 1, "out of range")]
    [InlineData("hold 10 10 1e30", 1, "out of range")]
    [InlineData("drag 1 1 2 2 1e30", 1, "out of range")]
    [InlineData("frames 3000000000", 1, "out of range")]
    [InlineData("frames 2.5", 1, "out of range")]
    [InlineData("follow Thing 1e30", 1, "out of range")]
    [InlineData("follow Nowhere 1", 1, "no active, visible node")]
    [InlineData("follow Thing soon", 1, "not a number")]
    [InlineData("click Item#x", 1, "not a node name")]
    [InlineData("keyhold left", 1, "takes 2 arguments")]
    [InlineData("keyhold up 1e30", 1, "out of range")]
    [InlineData("keyhold 6 1", 1, "unknown key")]
    public void ABadLineStopsTheScriptWithItsNumber(string script, int line, string message)
    {
        // No UI is built here, so no node called Thing exists. The follow lines that expect a
        // number fault therefore show that the argument is checked before the node is looked up.
        var e = Assert.Throws<ScriptException>(() => Run(script));
        Assert.Equal(line, e.Line);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void ALaterBadLineStopsTheScriptBeforeAnythingRuns()
    {
        var (host, _, _) = EngineFixture.Empty();
        var runner = new ScriptRunner(host, null, "wait 100\nbogus", _ => { });
        // A single MoveNext has to throw. Had the first line begun, the call would have returned
        // with a frame of the 100 second wait instead.
        Assert.Throws<ScriptException>(() => runner.Run().GetEnumerator().MoveNext());
        Assert.Equal(0, host.Scene.Time.Time);
    }
}
