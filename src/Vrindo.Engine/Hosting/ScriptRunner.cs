/*
 * Reads a text script and plays it against a host's scene, sending touches and keys to the scene's
 * input instead of calling nodes directly. Run first has Validate check each line, then carries
 * out the commands in order, handing control back to the host at each yield so that one frame
 * passes. Commands that name a node look it up when their turn comes, and taps aim at the centre
 * of its rectangle on the canvas. Faults are thrown as ScriptException with the line number, and
 * results go to the output callback.
 */
using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;

namespace Vrindo.Engine.Hosting;

/// <summary>A fault in a script, with the line it is on.</summary>
public sealed class ScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    /// <summary>
    /// Counted from 1, as the runner passes its array index plus one.
    /// </summary>
    public int Line { get; } = line;
}

/// <summary>Plays a QA script, one command a line, through the real input path. The host advances one
/// frame each time <see cref="Run"/> yields; a headless host does so as fast as it can.</summary>
public sealed class ScriptRunner
{
    /// <summary>
    /// Numbers are read and printed the same way on every machine, so "0.5" works where the local
    /// decimal sign is a comma.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    private readonly IScriptHost host;
    /// <summary>
    /// May be null: the script still runs, and only set and record fail, when they are reached.
    /// </summary>
    private readonly IScriptGame? game;
    private readonly string[] lines;
    private readonly Action<string> output;

    public ScriptRunner(IScriptHost host, IScriptGame? game, string script, Action<string> output)
    {
        this.host = host;
        this.game = game;
        this.output = output;
        // Blank lines are kept, so that an index plus one is still the line number in the script.
        lines = script.Replace("\r\n", "\n").Split('\n');
    }

    /// <summary>
    /// Set by the quit command alone; Run tests it before each line, so nothing after quit is
    /// carried out.
    /// </summary>
    public bool Quit { get; private set; }

    private Scene Scene => host.Scene;

    /// <summary>Checks every line's words before anything runs, so a typo at the end stops the script at once.</summary>
    public void Validate()
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var words = Words(lines[i]);
            if (words.Length == 0) continue;
            // The least and most arguments, not counting the command word itself.
            var (min, max) = words[0] switch
            {
                "wait" or "frames" => (1, 1),
                "tap" => (2, 2),
                "hold" => (3, 3),
                "drag" => (5, 5),
                "click" or "tryclick" or "inspect" or "key" or "record" or "shot" => (1, 1),
                "follow" or "keyhold" => (2, 2),
                "buttons" or "quit" => (0, 0),
                "set" => (2, int.MaxValue),
                "log" => (0, int.MaxValue),
                _ => throw new ScriptException(i + 1, $"unknown command '{words[0]}'"),
            };
            var count = words.Length - 1;
            if (count < min || count > max) throw new ScriptException(i + 1, $"'{words[0]}' takes {Describe(min, max)}, got {count}");
            if (words[0] is "wait" or "frames" or "tap" or "hold" or "drag")
                for (var w = 1; w < words.Length; w++) Number(words[w], i + 1);
            // Being a number is not enough for times and frame counts; these calls also check the
            // range and are made only for the exception they may throw.
            switch (words[0])
            {
                case "wait":
                    Seconds(words[1], i + 1);
                    break;
                case "frames":
                    Frames(words[1], i + 1);
                    break;
                case "hold":
                    Seconds(words[3], i + 1);
                    break;
                case "drag":
                    Seconds(words[5], i + 1);
                    break;
                case "follow":
                case "keyhold":
                    Seconds(words[2], i + 1);
                    break;
            }
            if (words[0] == "follow") Number(words[2], i + 1);
            // Only the form of the name is checked here. Whether the node exists is known only
            // when its line runs, since earlier commands may create or remove it.
            if (words[0] is "click" or "tryclick" or "follow" or "inspect") NodeName.Parse(words[1], i + 1);
            if (words[0] is "key" or "keyhold") KeyOf(words[1], i + 1);
        }
    }

    /// <summary>Runs the script; each yield is one frame for the host to step.</summary>
    public IEnumerable<bool> Run()
    {
        // An iterator's body does not start until the first MoveNext, so calling Run alone checks
        // nothing. A host that wants faults earlier calls Validate itself.
        Validate();
        for (var i = 0; i < lines.Length && !Quit; i++)
        {
            var n = i + 1;
            var words = Words(lines[i]);
            if (words.Length == 0) continue;
            switch (words[0])
            {
                case "wait":
                    {
                        // The small slack keeps rounding in the summed frame times from costing an
                        // extra frame: wait 0.5 at 60 frames a second should take 30 frames, not
                        // 31. A wait of 0 takes none.
                        var end = Scene.Time.Time + Seconds(words[1], n) - 1e-6;
                        while (Scene.Time.Time < end) yield return true;
                        break;
                    }
                case "frames":
                    for (var f = 0; f < Frames(words[1], n); f++) yield return true;
                    break;
                case "tap":
                    foreach (var f in Tap(new Vector2(Number(words[1], n), Number(words[2], n)))) yield return f;
                    break;
                case "hold":
                    {
                        // The press gets a frame of its own before the time is counted, and the
                        // release gets another, so even a hold of 0 seconds takes two frames.
                        var p = new Vector2(Number(words[1], n), Number(words[2], n));
                        Scene.Input.PointerDown(0, p);
                        yield return true;
                        var end = Scene.Time.Time + Seconds(words[3], n);
                        while (Scene.Time.Time < end)
                        {
                            Scene.Input.PointerMove(0, p);
                            yield return true;
                        }
                        Scene.Input.PointerUp(0, p);
                        yield return true;
                        break;
                    }
                case "drag":
                    {
                        var a = new Vector2(Number(words[1], n), Number(words[2], n));
                        var b = new Vector2(Number(words[3], n), Number(words[4], n));
                        // The floor lets a drag of 0 seconds enter the loop, normally for one
                        // frame with t at 0, before the finger jumps to the end point.
                        var seconds = Math.Max(0.0001f, Seconds(words[5], n));
                        Scene.Input.PointerDown(0, a);
                        yield return true;
                        var start = Scene.Time.Time;
                        while (Scene.Time.Time - start < seconds)
                        {
                            // The share of the time gone by: 0.25 seconds into a drag of 0.5 gives
                            // t = 0.5, halfway from a to b.
                            var t = (float)Math.Min(1, (Scene.Time.Time - start) / seconds);
                            Scene.Input.PointerMove(0, Vector2.Lerp(a, b, t));
                            yield return true;
                        }
                        // The loop stops before t reaches 1, so this move puts the finger exactly
                        // on b and lets the scene see it there for a frame before the release.
                        Scene.Input.PointerMove(0, b);
                        yield return true;
                        Scene.Input.PointerUp(0, b);
                        yield return true;
                        break;
                    }
                case "click":
                case "tryclick":
                    {
                        var node = FindClickable(NodeName.Parse(words[1], n));
                        // A tryclick without a match passes on to the next line without using a
                        // frame.
                        if (node == null && words[0] == "tryclick") break;
                        if (node == null) throw new ScriptException(n, $"no active, visible node named '{words[1]}'");
                        // The tap goes to a point, not to the node, so whatever lies on top there
                        // receives it.
                        foreach (var f in Tap(ScreenCenter(node))) yield return f;
                        break;
                    }
                case "follow":
                    {
                        var node = FindClickable(NodeName.Parse(words[1], n)) ?? throw new ScriptException(n, $"no active, visible node named '{words[1]}'");
                        // Number is enough here because Validate has already held this value to
                        // the range of Seconds.
                        foreach (var f in Follow(node, Number(words[2], n))) yield return f;
                        break;
                    }
                case "key":
                    // Both events are queued before the one yield, so a key command takes a single
                    // frame; keyhold is for keys that must stay down longer.
                    Scene.Input.KeyPressed(KeyOf(words[1], n));
                    Scene.Input.KeyReleased(KeyOf(words[1], n));
                    yield return true;
                    break;
                case "keyhold":
                    {
                        var key = KeyOf(words[1], n);
                        Scene.Input.KeyPressed(key);
                        yield return true;
                        var end = Scene.Time.Time + Seconds(words[2], n);
                        while (Scene.Time.Time < end) yield return true;
                        Scene.Input.KeyReleased(key);
                        yield return true;
                        break;
                    }
                case "buttons":
                    foreach (var path in ClickablePaths()) output(path);
                    break;
                case "inspect":
                    {
                        var name = NodeName.Parse(words[1], n);
                        // Inactive and hidden nodes are reported too, so "#n" counts all matches
                        // here, while click counts only active, visible ones. The same "Item#1"
                        // can therefore mean different nodes in the two commands.
                        var found = Matching(name.Name).ToList();
                        if (name.Index is int index) found = found.Skip(index).Take(1).ToList();
                        if (found.Count == 0) output($"{words[1]}: no such node");
                        foreach (var node in found) output(Describe(node));
                        break;
                    }
                case "set":
                    {
                        if (game == null) throw new ScriptException(n, "set needs the game record, which this run does not have");
                        // The value is put together again from words, so runs of spaces shrink to
                        // one and a comment is left out: "set title Big   Top # x" passes "Big
                        // Top".
                        if (!game.TrySet(Scene, words[1], string.Join(' ', words.Skip(2)), out var error)) throw new ScriptException(n, error);
                        break;
                    }
                case "record":
                    {
                        if (game == null) throw new ScriptException(n, "record needs the game record, which this run does not have");
                        try
                        {
                            // File errors of these two kinds become script faults that carry the
                            // line; other exceptions go through unchanged.
                            Platform.DataFile.WriteFresh(words[1], System.Text.Encoding.UTF8.GetBytes(game.RecordJson()));
                        }
                        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                        {
                            throw new ScriptException(n, $"cannot write '{words[1]}': {e.Message}");
                        }
                        break;
                    }
                case "shot":
                    {
                        // One more frame passes first, so that the picture can show what the
                        // preceding commands changed. A host that cannot capture, such as the
                        // headless one, ends the script here with its reason.
                        yield return true;
                        if (!host.TryCapture(words[1], out var error)) throw new ScriptException(n, error);
                        break;
                    }
                case "log":
                    // Taken from the raw line after the three letters of the command, so inner
                    // spacing and "#" survive: "log a  # b" prints "a  # b".
                    output(lines[i].Trim().Length > 3 ? lines[i].Trim()[3..].Trim() : "");
                    break;
                case "quit":
                    Quit = true;
                    host.Quit();
                    break;
            }
        }
    }

    /// <summary>
    /// Press and release fall on separate frames, so a tap takes two.
    /// </summary>
    private IEnumerable<bool> Tap(Vector2 p)
    {
        Scene.Input.PointerDown(0, p);
        yield return true;
        Scene.Input.PointerUp(0, p);
        yield return true;
    }

    // A finger pressed on the node's centre and kept there as the node moves; lifted where the node was
    // last seen when it goes away early.
    private IEnumerable<bool> Follow(Node node, float seconds)
    {
        var p = ScreenCenter(node);
        Scene.Input.PointerDown(0, p);
        yield return true;
        var end = Scene.Time.Time + seconds;
        while (Scene.Time.Time < end)
        {
            // Once the node is inactive p keeps its last value, and the finger stays there until
            // the time is up.
            if (node.ActiveInHierarchy) p = ScreenCenter(node);
            Scene.Input.PointerMove(0, p);
            yield return true;
        }
        Scene.Input.PointerUp(0, p);
        yield return true;
    }

    // "#" starts a comment at the start of a line or after a space, so "GridItem#2" stays one word.
    private static string[] Words(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] != '#' || (i > 0 && !char.IsWhiteSpace(line[i - 1]))) continue;
            line = line[..i];
            break;
        }
        // A null separator splits at any white space. A blank or comment-only line gives an empty
        // array, which Validate and Run skip.
        return line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Words the expected count for the error message: (1, 1) gives "1 argument", and (2,
    /// int.MaxValue) gives "at least 2 arguments".
    /// </summary>
    private static string Describe(int min, int max) =>
        min == max ? $"{min} argument{(min == 1 ? "" : "s")}" : max == int.MaxValue ? $"at least {min} arguments" : $"{min} to {max} arguments";

    /// <summary>
    /// Signs and exponents are accepted, thousands separators are not. NaN must be refused here,
    /// since it would slip through the comparisons with a minimum and maximum in Seconds.
    /// </summary>
    private static float Number(string word, int line) =>
        float.TryParse(word, NumberStyles.Float, Inv, out var v) && float.IsFinite(v)
            ? v
            : throw new ScriptException(line, $"'{word}' is not a number");

    /// <summary>The longest wait, hold or drag a script may ask for: an hour.</summary>
    public const float MaxSeconds = 3600;

    /// <summary>The most frames one line may step: an hour at 60 frames a second.</summary>
    public const int MaxFrames = 216_000;

    /// <summary>
    /// Both ends are allowed, so 0 and 3600 pass and -1 or 3601 is a fault.
    /// </summary>
    private static float Seconds(string word, int line)
    {
        var v = Number(word, line);
        if (v < 0 || v > MaxSeconds) throw new ScriptException(line, $"'{word}' seconds is out of range (0 to {MaxSeconds.ToString(Inv)})");
        return v;
    }

    /// <summary>
    /// "1e3" is 1000 frames and "2.5" is a fault. A float holds whole numbers of this size exactly,
    /// so the cast loses nothing.
    /// </summary>
    private static int Frames(string word, int line)
    {
        var v = Number(word, line);
        if (v < 0 || v > MaxFrames || v != MathF.Floor(v))
            throw new ScriptException(line, $"'{word}' frames is out of range (a whole number from 0 to {MaxFrames.ToString(Inv)})");
        return (int)v;
    }

    /// <summary>
    /// Case does not matter, and the invariant lowering keeps "RIGHT" working under cultures with
    /// other rules for the letter I. Keep the list in the message in step with the cases.
    /// </summary>
    private static Key KeyOf(string word, int line) => word.ToLowerInvariant() switch
    {
        "space" => Key.Space,
        "esc" or "escape" or "back" => Key.Escape,
        "enter" or "return" => Key.Enter,
        "m" => Key.M,
        "f11" => Key.F11,
        "up" => Key.Up,
        "down" => Key.Down,
        "left" => Key.Left,
        "right" => Key.Right,
        "tab" => Key.Tab,
        "backspace" => Key.Backspace,
        "1" => Key.Digit1,
        "2" => Key.Digit2,
        "3" => Key.Digit3,
        "4" => Key.Digit4,
        "5" => Key.Digit5,
        "b" => Key.B,
        "f1" => Key.F1,
        "?" or "question" => Key.Question,
        _ => throw new ScriptException(line, $"unknown key '{word}' (space, esc, enter, m, f11, up, down, left, right, tab, backspace, 1 to 5, b, f1, ?)"),
    };

    /// <summary>
    /// A name without "/" is compared with the node's own name only. With one, it may match the end
    /// of the path at a whole segment: "Shop/Buy" fits "UI/Shop/Buy" but not "UI/BigShop/Buy".
    /// </summary>
    private IEnumerable<Node> Matching(string name) =>
        Scene.AllNodes().Where(node => node.Name == name || (name.Contains('/') && IsPathOf(node.Path, name)));

    // The whole path as `buttons` prints it, or its end from a "/".
    private static bool IsPathOf(string path, string name) =>
        path.EndsWith(name, StringComparison.Ordinal) && (path.Length == name.Length || path[^(name.Length + 1)] == '/');

    /// <summary>The first active, visible node of that name, preferring one a finger on its centre would
    /// actually reach (a list item over the main screen's button of the same name); with "#n", the n-th
    /// active, visible one in scene order.</summary>
    private Node? FindClickable(NodeName name)
    {
        var candidates = Matching(name.Name).Where(node => node.ActiveInHierarchy && node.WorldAlpha > 0.01f && IsVisible(node)).ToList();
        // An index past the end gives null, just like an unknown name: "Item#2" needs three
        // candidates. With an index, reach is not considered.
        if (name.Index is int index) return index < candidates.Count ? candidates[index] : null;
        // If none can be reached, the first candidate is still returned, and a tap on it lands on
        // whatever covers it.
        return candidates.FirstOrDefault(Reachable) ?? candidates.FirstOrDefault();
    }

    private bool Reachable(Node node)
    {
        if (!node.IsUi)
        {
            // A world object is in reach when it is on screen and no button or panel of the interface covers it.
            var centre = ScreenCenter(node);
            return CameraOf(node) is { } camera && camera.Viewport.Contains(centre) && Scene.Pointer.HitTestUi(centre) == null;
        }
        // The hit may be on a child, such as a button's caption, so the walk goes up the parents
        // until it meets the node or runs out.
        for (var n = Scene.Pointer.HitTestUi(ScreenCenter(node)); n != null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    // Seen by a camera that is on, and not shrunk to nothing (a panel hidden by its scale).
    private bool IsVisible(Node node)
    {
        var camera = CameraOf(node);
        var scale = node.WorldScale;
        // The size is compared without its sign, so a mirrored node with a scale of -1 still
        // counts as visible.
        return camera != null && camera.IsActiveAndEnabled && MathF.Abs(scale.X) > 1e-4f && MathF.Abs(scale.Y) > 1e-4f;
    }

    /// <summary>
    /// Camera and node belong together when they share a root. The result is null when no active
    /// camera looks at that root, which makes IsVisible false.
    /// </summary>
    private Camera? CameraOf(Node node) => Scene.ActiveCameras.FirstOrDefault(c => c.Root == node.Root);

    /// <summary>
    /// The centre of the node's rectangle in canvas pixels: X 280 and width 520 give 540. Without a
    /// width, the node's position is used instead, as it stands for the interface and converted by
    /// the camera for a world node.
    /// </summary>
    private Vector2 ScreenCenter(Node node)
    {
        var camera = CameraOf(node);
        if (camera == null || camera.ScreenSpace)
        {
            var r = Scene.CanvasRect(node);
            return r.Width > 0 ? new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2) : node.Position;
        }
        var rect = Scene.CanvasRect(node);
        return rect.Width > 0 ? new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2) : camera.WorldToCanvas(node.Position);
    }

    /// <summary>
    /// Lists buttons that can be clicked now, and nodes with both a pointer handler and a collider.
    /// Reach is not tested, so a covered button is listed too.
    /// </summary>
    private IEnumerable<string> ClickablePaths() =>
        Scene.AllNodes().Where(node => node.ActiveInHierarchy && IsVisible(node) && (
                node.GetComponent<Button>() is { CanClick: true } ||
                node.GetComponent<IWorldPointerHandler>() != null && node.GetComponent<Collider>() != null))
            .Select(node => node.Path);

    /// <summary>
    /// Quotes and line breaks in a label's text are escaped so that a node stays on one output
    /// line. The scale is the node's own, while alpha is the one in the world.
    /// </summary>
    private static string Describe(Node node)
    {
        var p = node.Position;
        var s = node.LocalScale;
        var line = $"{node.Path} active={(node.ActiveInHierarchy ? "true" : "false")} pos={F(p.X)},{F(p.Y)} scale={F(s.X)},{F(s.Y)} alpha={F(node.WorldAlpha)}";
        if (node.GetComponent<Label>() is { } label) line += $" text=\"{label.Text.Replace("\"", "\\\"").Replace("\n", "\\n")}\"";
        return line;
    }

    /// <summary>
    /// Up to three decimals without trailing zeros: 1.5 stays "1.5", 2 gives "2" and 0.0004 gives
    /// "0".
    /// </summary>
    private static string F(float v) => v.ToString("0.###", Inv);
}
