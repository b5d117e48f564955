using Vrindo.Engine.Core;

namespace Vrindo.Platform;

/// <summary>
/// The platform's services as the game uses them: link opener, clipboard, screen capture,
/// notifications, the store's review flow and the bridge to the earlier edition, plus the app's version.
/// A host registers its own in the scene context before it builds the scene; a scene without them
/// gets the recording stand-ins that headless runs and tests use.
/// </summary>
public sealed class PlatformServices
{
    public ILinkOpener LinkOpener { get; set; } = new RecordingLinkOpener();

    public IClipboard Clipboard { get; set; } = new RecordingClipboard();

    /// <summary>Left unset, the scene's own draw list is captured.</summary>
    public IScreenCapture? ScreenCapture { get; set; }

    public INotificationService Notifications { get; set; } = new RecordingNotifications();

    public IReviewFlow ReviewFlow { get; set; } = new StorelessReviewFlow();

    public IOldEditionBridge OldEdition { get; set; } = new NoOldEdition();

    /// <summary>Where exports go and imports are looked for; left unset, the player's documents folder.</summary>
    public string? Documents { get; set; }

    public string DocumentsPath => Documents ?? DocumentsFolder.Default();

    public string AppVersion { get; set; } = typeof(PlatformServices).Assembly.GetName().Version?.ToString(3) ?? "0";

    /// <summary>The services of a scene: its host's, or the stand-ins made for it on first use.</summary>
    public static PlatformServices Of(Scene scene)
    {
        var services = scene.Services.TryGet<PlatformServices>() ?? scene.Services.Set(new PlatformServices());
        services.ScreenCapture ??= new DrawListScreenCapture(scene);
        return services;
    }
}
