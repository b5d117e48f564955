using Vrindo.Engine.Core;

namespace Vrindo.Platform;

/// <summary>
/// The platform's services as this scene uses them: link opener, clipboard, screen capture,
/// notifications, the store's review flow and the bridge to the earlier edition, plus the app's version.
/// A host hands in its own through <see cref="HostSetup"/> before the scene is built; what it leaves
/// alone are the recording stand-ins that headless runs and tests use.
/// </summary>
public sealed class PlatformServices : Component
{
    /// <summary>Set by a host once, before it builds its scene.</summary>
    public static Action<PlatformServices>? HostSetup { get; set; }

    public ILinkOpener LinkOpener { get; set; } = new RecordingLinkOpener();

    public IClipboard Clipboard { get; set; } = new RecordingClipboard();

    private IScreenCapture? screenCapture;

    /// <summary>Left unset, the scene's own draw list is captured.</summary>
    public IScreenCapture ScreenCapture
    {
        get => screenCapture ??= new DrawListScreenCapture(Scene);
        set => screenCapture = value;
    }

    public INotificationService Notifications { get; set; } = new RecordingNotifications();

    public IReviewFlow ReviewFlow { get; set; } = new StorelessReviewFlow();

    public IOldEditionBridge OldEdition { get; set; } = new NoOldEdition();

    public string AppVersion { get; set; } = typeof(PlatformServices).Assembly.GetName().Version?.ToString(3) ?? "0";

    /// <summary>The services of a scene's host.</summary>
    public static PlatformServices ForHost()
    {
        var services = new PlatformServices();
        HostSetup?.Invoke(services);
        return services;
    }

    /// <summary>The services of the scene a component lives in.</summary>
    public static PlatformServices Of(Scene scene) =>
        scene.Services.TryGet<PlatformServices>() ?? scene.FindComponent<PlatformServices>() ??
        throw new InvalidOperationException("the scene has no platform services");
}
