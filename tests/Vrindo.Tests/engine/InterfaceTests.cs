/*
 * Checks buttons, shades, groups, scroll lists, layouts and toasts on a headless host. The buttons
 * write their names to a shared log when clicked, so the log tells which one took a tap and in
 * what order. Taps are given in canvas pixels from the top left corner, and a node's position is
 * its centre.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;

namespace Vrindo.Tests.Engine;

public class InterfaceTests
{
    private static (Vrindo.Engine.Hosting.HeadlessHost host, Node ui) Ui()
    {
        var (host, _, ui) = EngineFixture.Empty();
        return (host, ui);
    }

    /// <summary>
    /// The button covers 100 px to either side of its position and 50 px above and below; the tap
    /// points in the tests rely on that size.
    /// </summary>
    private static Button MakeButton(Node parent, string name, Vector2 at, List<string> log)
    {
        var node = parent.CreateChild(name, at, new Vector2(200, 100));
        var button = node.AddComponent<Button>();
        button.AddListener(() => log.Add(name));
        return button;
    }

    [Fact]
    public void AClickNeedsTheReleaseOnTheSameButtonAndTheTopmostButtonGetsIt()
    {
        var (host, ui) = Ui();
        var log = new List<string>();
        MakeButton(ui, "Under", new Vector2(300, 300), log);
        MakeButton(ui, "Over", new Vector2(350, 300), log);
        MakeButton(ui, "Far", new Vector2(800, 800), log);
        // Under spans x 200 to 400 and Over 250 to 450, so 320 lies in both and the later sibling
        // wins. The tap at 210 further down hits Under alone.
        host.Tap(new Vector2(320, 300));
        Assert.Equal(new[] { "Over" }, log);
        host.Press(new Vector2(800, 800));
        // The release lands away from Far, so the press is dropped and the log keeps its single
        // entry.
        host.Release(new Vector2(300, 1500));
        Assert.Single(log);
        host.Tap(new Vector2(210, 300));
        Assert.Equal(new[] { "Over", "Under" }, log);
    }

    [Fact]
    public void AShadeStopsTapsAndANonInteractableGroupSilencesItsButtons()
    {
        var (host, ui) = Ui();
        var log = new List<string>();
        MakeButton(ui, "Behind", UiCanvas.Center, log);
        var shade = ui.CreateChild("Shade", UiCanvas.Center, UiCanvas.Size);
        shade.AddComponent<HitArea>();
        host.Tap(UiCanvas.Center);
        Assert.Empty(log);

        shade.SetActive(false);
        var group = ui.CreateChild("Group", UiCanvas.Center, new Vector2(400, 400));
        var opacity = group.AddComponent(new OpacityGroup { Interactable = false });
        MakeButton(group, "Inside", Vector2.Zero, log);
        // A group that is not interactable still blocks: the tap reaches neither Inside nor the
        // button behind it. Only with BlocksRaycasts off does it pass through to Behind.
        host.Tap(UiCanvas.Center);
        Assert.Empty(log);
        opacity.Interactable = true;
        host.Tap(UiCanvas.Center);
        Assert.Equal(new[] { "Inside" }, log);
        opacity.BlocksRaycasts = false;
        host.Tap(UiCanvas.Center);
        Assert.Equal(new[] { "Inside", "Behind" }, log);
    }

    [Fact]
    public void DraggingAScrollListScrollsItInsteadOfClickingTheItemUnderTheFinger()
    {
        var (host, ui) = Ui();
        var log = new List<string>();
        var view = ui.CreateChild("List", new Vector2(540, 900), new Vector2(600, 600));
        var scroll = view.AddComponent<ScrollList>();
        var grid = scroll.Content.AddComponent(new GridLayout { CellSize = new Vector2(250, 250), Columns = 2, Spacing = new Vector2(20, 20) });
        for (var i = 0; i < 10; i++) MakeButton(scroll.Content, $"Item{i}", Vector2.Zero, log).Node.Size = new Vector2(250, 250);
        // The grid is rebuilt once all the items are in, as their places and the content's height
        // depend on the number of children.
        grid.Rebuild();
        host.Step();
        // Ten items in two columns make five rows: 40 of padding, 1250 of cells and 80 of gaps,
        // 1370 in all. A normalized position of 1 is the top and 0 the end.
        Assert.Equal(2 * 20 + 5 * 250 + 4 * 20, scroll.Content.Size.Y);
        Assert.Equal(1, scroll.NormalizedPosition);

        host.Press(new Vector2(540, 1000));
        // The finger moves in steps of 50, so the list sees a drag rather than one leap. Of the
        // 300 px moved, at least 250 must scroll, which leaves room for the part spent on
        // recognising the drag.
        for (var y = 1000; y >= 700; y -= 50) host.MoveTo(new Vector2(540, y));
        host.Release(new Vector2(540, 700));
        Assert.Empty(log);
        Assert.InRange(scroll.Offset, 250, scroll.Range);
        Assert.True(scroll.NormalizedPosition < 1);

        scroll.NormalizedPosition = 0;
        Assert.Equal(scroll.Range, scroll.Offset);
        var last = host.Scene.Find("Item9")!;
        host.Step();
        // The pattern only gives the rectangle a name inside the expression; it matches any value,
        // so the tap goes to the item's centre.
        host.Tap(host.Scene.CanvasRect(last) is var r ? new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2) : default);
        Assert.Equal(new[] { "Item9" }, log);
    }

    [Fact]
    public void TheGridAndTheStackPlaceTheirChildrenFromTheTop()
    {
        var (host, ui) = Ui();
        var gridNode = ui.CreateChild("Grid");
        var grid = gridNode.AddComponent(new GridLayout { CellSize = new Vector2(100, 50), Spacing = new Vector2(10, 5), Columns = 3, Padding = 0 });
        for (var i = 0; i < 5; i++) gridNode.CreateChild($"C{i}");
        // A child that is off takes no cell: the third child moves into the second column and the
        // fifth starts the second row.
        gridNode.Children[1].SetActive(false);
        grid.Rebuild();
        // Three columns of 100 with gaps of 10 put the centres at -110, 0 and 110. Rows count from
        // the top edge: 25, then 25 + 50 + 5 = 80, and two rows make 105 high.
        Assert.Equal(new Vector2(-110, 25), gridNode.Children[0].LocalPosition);
        Assert.Equal(new Vector2(0, 25), gridNode.Children[2].LocalPosition);
        Assert.Equal(new Vector2(-110, 80), gridNode.Children[4].LocalPosition);
        Assert.Equal(105, gridNode.Size.Y);

        var stackNode = ui.CreateChild("Stack");
        var stack = stackNode.AddComponent(new VerticalLayout { Spacing = 10, Padding = 0 });
        stackNode.CreateChild("A", default, new Vector2(10, 40));
        stackNode.CreateChild("B", default, new Vector2(10, 60));
        stack.Rebuild();
        Assert.Equal(20, stackNode.Children[0].LocalPosition.Y);
        // A's 40, the gap of 10 and half of B's 60 make 80.
        Assert.Equal(80, stackNode.Children[1].LocalPosition.Y);
        Assert.Equal(110, stackNode.Size.Y);
    }

    [Fact]
    public void AToastShowsForItsTimeThenGoes()
    {
        var (host, ui) = Ui();
        var toast = ui.AddComponent<Toast>();
        toast.Show("Hello there", 3, ToastPosition.Bottom);
        host.StepSeconds(1);
        Assert.Equal("Hello there", toast.Showing);
        Assert.True(host.DrawList.Shows("ToastText"));
        var top = host.DrawList.Of("Toast").Single();
        // The bottom position means the lowest quarter of the canvas, below y 1440.
        Assert.True(top.Center.Y > UiCanvas.Height * 0.75f);
        // Four seconds have now passed in all, beyond the three the toast was given.
        host.StepSeconds(3);
        Assert.Null(toast.Showing);
        Assert.False(host.DrawList.Shows("ToastText"));
    }
}
