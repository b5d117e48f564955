using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Screens;

namespace Vrindo.Game;

/// <summary>
/// The celebration once all twelve eggs are broken: the trophy in a slowly turning sunburst, a title and
/// a line of text, with confetti falling and stars twinkling for as long as it stays. It sits on a node
/// of the interface (renamed "EndView"), covers the whole canvas, and stays hidden until <see cref="Show"/>.
/// </summary>
public sealed class EndView : Component
{
    public const string NodeName = "EndView";
    public const string TitleKey = "end_game_title";
    public const string TextKey = "end_game_text";

    private static readonly Vector2 Canvas = new(1080, 1920);
    private const int ConfettiCount = 54;
    private const float ShowSeconds = 0.1f;

    private readonly List<Drifter> confetti = new();
    private readonly List<(Node node, float phase)> stars = new();
    private Node? sunburst, glow, trophy, title;
    private Label? titleLabel, textLabel;
    private float time;

    /// <summary>What the view's two buttons open: the medals and the leaderboards.</summary>
    public Action? ShowMedals { get; set; }

    public Action? ShowLeaderboards { get; set; }

    /// <summary>Looks up a localized text by key; the game passes its localization.</summary>
    public Func<string, string>? Text { get; set; }

    public bool IsShown { get; private set; }

    protected override void Awake()
    {
        Build();
        if (!IsShown)
        {
            Node.LocalScale = Vector2.Zero;
            Node.SetActive(false);
        }
    }

    /// <summary>Shows the view, growing it from nothing to full size in 0.1 s.</summary>
    public void Show()
    {
        IsShown = true;
        Build();
        RefreshTexts();
        // draw the pictures now rather than in the middle of the growing
        foreach (var sprite in Node.GetComponentsInChildren<Sprite>()) _ = sprite.Texture;
        Node.SetActive(true);
        Scene.Tweens.Kill(Node);
        Node.LocalScale = Vector2.Zero;
        Node.ScaleTo(1, ShowSeconds);
    }

    /// <summary>Reads the title and the text again (after a change of language).</summary>
    public void RefreshTexts()
    {
        if (titleLabel != null) titleLabel.Text = Lookup(TitleKey);
        if (textLabel != null) textLabel.Text = Lookup(TextKey);
        foreach (var (label, key) in captions) label.Text = Lookup(key);
    }

    private readonly List<(Label label, string key)> captions = new();

    private void EndButton(string name, float x, string style, string icon, string key, Action action)
    {
        var button = UiKit.RoundButton(Node, name, new Vector2(x, 810), 132, style, icon);
        button.AddListener(action);
        var caption = UiKit.Caption(button.Node, "Caption", new Vector2(0, 95), new Vector2(300, 50), "", 32);
        captions.Add((caption, key));
    }

    protected override void Update(float dt)
    {
        time += dt;
        if (sunburst == null || glow == null || trophy == null || title == null) return;
        sunburst.LocalRotation = 7 * time;
        glow.LocalScale = Vector2.One * (1 + 0.05f * MathF.Sin(time * MathF.Tau * 0.5f));
        trophy.LocalPosition = new Vector2(0, -40 - 14 * MathF.Sin(time * MathF.Tau * 0.4f));
        title.LocalScale = Vector2.One * (1 + 0.03f * MathF.Sin(time * MathF.Tau * 0.6f));
        foreach (var strip in confetti) strip.Pose(time, -Canvas.Y / 2 - 40, Canvas.Y + 80);
        foreach (var (node, phase) in stars)
        {
            var pulse = 0.5f + 0.5f * MathF.Sin(time * MathF.Tau * 0.7f + phase);
            node.LocalScale = Vector2.One * (0.7f + 0.4f * pulse);
            node.Alpha = 0.55f + 0.45f * pulse;
            node.LocalRotation = 12 * MathF.Sin(time * 1.3f + phase);
        }
    }

    private string Lookup(string key) => Text?.Invoke(key) is { Length: > 0 } s ? s : key;

    private void Build()
    {
        if (title != null) return;
        Node.Name = NodeName;
        Node.LocalPosition = Canvas / 2;
        Node.Size = Canvas;
        Node.Pivot = new Vector2(0.5f, 0.5f);
        // the sunburst is larger than the screen: while the view grows it must not spill past its edges
        Node.ClipChildren = true;
        // taps stop here: the game is over and nothing behind the celebration reacts any more
        Node.AddComponent(new HitArea());

        Picture("Backdrop", "ui/background", Vector2.Zero, Canvas, Rgba.White);
        sunburst = Picture("Sunburst", "ui/sunburst", new Vector2(0, -40), new Vector2(1700, 1700), Palette.Gold.WithAlpha(0.7f));
        glow = Picture("Glow", "effects/glow", new Vector2(0, -40), new Vector2(1000, 1000), Palette.HitText.WithAlpha(0.85f));
        var random = Device.Looks;
        for (var i = 0; i < ConfettiCount; i++)
        {
            var strip = Picture("Confetti", "effects/confetti", Vector2.Zero, new Vector2(32, 16),
                Palette.Confetti[i % Palette.Confetti.Length]);
            confetti.Add(new Drifter(strip)
            {
                X = (random.NextSingle() - 0.5f) * Canvas.X,
                Offset = random.NextSingle() * Canvas.Y,
                Speed = 90 + 90 * random.NextSingle(),
                Sway = 16 + 26 * random.NextSingle(),
                Flutter = 1.5f + 2.5f * random.NextSingle(),
                Phase = random.NextSingle() * MathF.Tau,
                Spin = (random.NextSingle() - 0.5f) * 120,
                Scale = 1.2f + 0.8f * random.NextSingle(),
            });
        }
        trophy = Picture("Trophy", "ui/end_trophy", new Vector2(0, -40), new Vector2(700, 760), Rgba.White);
        var starSpots = new[]
        {
            new Vector2(-400, -420), new Vector2(390, -470), new Vector2(-450, 60), new Vector2(440, 10),
            new Vector2(-330, 360), new Vector2(350, 330), new Vector2(-150, -560), new Vector2(170, -600),
        };
        for (var i = 0; i < starSpots.Length; i++)
        {
            var side = 70 + 30 * (i % 3);
            stars.Add((Picture("Star", "effects/star", starSpots[i], new Vector2(side, side), Rgba.White), i * 1.7f));
        }

        title = Node.CreateChild("EndTitle", new Vector2(0, -700), new Vector2(1000, 220));
        titleLabel = title.AddComponent(new Label("", 140, Palette.Gold)
        {
            OutlineColor = Palette.Navy,
            OutlineWidth = 14,
            Shadow = true,
            Weight = 900,
        });
        var panel = Picture("TextPanel", "ui/panel/960x320", new Vector2(0, 560), new Vector2(960, 320), Rgba.White);
        var text = panel.CreateChild("EndText", Vector2.Zero, new Vector2(860, 215));
        textLabel = text.AddComponent(new Label("", 54, Palette.Navy) { Wrap = true, Weight = 800 });
        // The game is over but the player's medals and places are still worth a look.
        EndButton("endMedalsButton", -170, "gold", "achievements", "ui_achievements", () => ShowMedals?.Invoke());
        EndButton("endLeaderboardsButton", 170, "teal", "leaderboards", "ui_leaderboards", () => ShowLeaderboards?.Invoke());
        RefreshTexts();
    }

    private Node Picture(string name, string path, Vector2 at, Vector2 size, Rgba tint)
    {
        var node = Node.CreateChild(name, at, size);
        node.AddComponent(new Sprite(path) { Color = tint });
        return node;
    }
}
