/*
 * Checks the animation and the open state that DialogFrame provides, on a bare dialog without the
 * game around it. The Dialog helper builds a UI root, a camera and one frame through
 * DialogLayout.Build, and the tests then advance the host by fractions of a second and sample
 * scale, position and alpha on the way. They keep apart isOpen, which says whether the dialog
 * counts as open, and the container's ActiveSelf, which stays true until the closing animation
 * ends.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Rendering;
using Vrindo.Tests.Engine;

namespace Vrindo.Tests.Dialogs;

public class DialogFrameTests
{
    private static (Vrindo.Engine.Hosting.HeadlessHost host, DialogFrame frame) Dialog(DialogTimings? timings = null)
    {
        // Assigned by the scene callback, which has run before the helper returns. Timings left
        // null give the frame its default behaviour.
        DialogFrame frame = null!;
        var host = EngineFixture.Host(scene =>
        {
            var ui = scene.CreateRoot("UI", Vrindo.Engine.Core.Space.Ui);
            scene.AddCamera(ui.CreateChild("UICamera"), ui, 10, screenSpace: true);
            frame = DialogLayout.Build(ui, "DialogTest", new Vector2(800, 900), null, closeButton: true, timings).Frame;
        });
        host.Step();
        return (host, frame);
    }

    [Fact]
    public void TheFirstOpeningGrowsFromZeroAndLaterOnesOnlySlide()
    {
        var (host, frame) = Dialog();
        Assert.False(frame.dialogContainer.ActiveSelf);
        frame.Open();
        Assert.True(frame.isOpen);
        host.StepSeconds(0.05f);
        Assert.Equal(DialogFrame.H, frame.panel!.LocalPosition.Y, 1); // the slide waits 0.1 s
        host.StepSeconds(0.1f);
        // At 0.15 s the panel is partly grown and has begun its slide from H towards 0. By 0.45 s
        // both have finished.
        Assert.InRange(frame.panel.LocalScale.X, 0.3f, 0.7f);
        Assert.True(frame.panel.LocalPosition.Y < DialogFrame.H);
        host.StepSeconds(0.3f);
        Assert.Equal(Vector2.One, frame.panel.LocalScale);
        Assert.Equal(0, frame.panel.LocalPosition.Y, 1);
        Assert.Equal(1, frame.background!.Alpha);

        frame.Close();
        host.StepSeconds(0.1f);
        Assert.Equal(1, frame.background.Alpha);
        Assert.True(frame.dialogContainer.ActiveSelf);
        Assert.True(frame.isOpen);
        host.StepSeconds(0.15f);
        Assert.False(frame.dialogContainer.ActiveSelf);
        Assert.False(frame.isOpen);
        Assert.Equal(Vector2.Zero, frame.dialogPanel.LocalScale);

        frame.Open();
        host.Step();
        // The close left dialogPanel at scale zero, yet one frame into the second opening the
        // panel has its full size, so growing belongs to the first opening alone.
        Assert.Equal(Vector2.One, frame.panel.LocalScale);
    }

    [Fact]
    public void TimingsChangeOnlyWhatTheyName()
    {
        var (host, frame) = Dialog(new DialogTimings { BackgroundStartAlpha = 0.5f, BackgroundFadeIn = 0.5f, ClosedAtCloseStart = true });
        frame.Open();
        Assert.Equal(0.5f, frame.background!.Alpha);
        host.StepSeconds(0.25f);
        Assert.InRange(frame.background.Alpha, 0.7f, 0.8f);
        host.StepSeconds(0.5f);
        frame.Close();
        // ClosedAtCloseStart makes isOpen false at once, while the container is still animating.
        // With the default timings isOpen stays true until the container goes.
        Assert.False(frame.isOpen);
        Assert.True(frame.dialogContainer.ActiveSelf);
    }

    [Fact]
    public void AnOpenDialogsShadeStopsTapsReachingTheScreenBehind()
    {
        var (host, frame) = Dialog();
        frame.Open();
        host.StepSeconds(0.5f);
        Assert.NotNull(host.Scene.Pointer.HitTestUi(new Vector2(20, 20)));
        frame.Close();
        host.StepSeconds(0.5f);
        Assert.Null(host.Scene.Pointer.HitTestUi(new Vector2(20, 20)));
    }
}
