using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>The process-wide manager, created before any screen starts: it loads the record first and
/// opens the maker's page.</summary>
public sealed class GameManager : Component
{
    // Game-wide, but one per scene context, so each test and each run has its own.
    private sealed class State
    {
        public GameManager? current;
        public Action<string> linkOpener = DefaultLinkOpener;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    public static GameManager? instance => state.current;

    /// <summary>Frames per second the host should aim for (it reads it from the app's definition).</summary>
    public const int TargetFrameRate = 60;

    /// <summary>Opens a web address in the system's browser; the host sets the real one. It is only ever
    /// handed checked http and https addresses, and must pass them as one argument, never to a shell.</summary>
    public static Action<string> LinkOpener
    {
        get => state.linkOpener;
        set => state.linkOpener = value ?? DefaultLinkOpener;
    }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref state.current, this)) return;
        var started = Device.Clock.Now;
        GameData.Load();
        Log.Timing($"record loaded in {(Device.Clock.Now - started).TotalMilliseconds:0} ms");
    }

    // The day's backup is written in a frame no finger touches, after the save that asked for it.
    protected override void Update(float dt)
    {
        if (Backups.HasPending && Scene.Input.Touches.Count == 0) Backups.WritePending();
    }

    protected override void OnDestroy()
    {
        Backups.WritePending();
        SingleInstance.Release(ref state.current, this);
    }

    public void openFacebookPage() => OpenLink(Constants.QUELLBRIX_FACEBOOK_PAGE_URL);

    /// <summary>Opens a web page. Anything but an absolute http or https address is refused, so a
    /// stored address can never start a program or reach a local file.</summary>
    public static bool OpenLink(string? address)
    {
        if (!TryWebAddress(address, out var uri))
        {
            Log.Info($"not a web address, not opened: {address}");
            return false;
        }
        try
        {
            // The escaped form: no spaces or quotes reach the opener.
            state.linkOpener(uri.AbsoluteUri);
            return true;
        }
        catch (Exception e)
        {
            Log.Warn($"link {address} could not be opened: {e.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string? address) => TryWebAddress(address, out _);

    private static bool TryWebAddress(string? address, out Uri uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri!) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(uri.Host);

    /// <summary>Starts a test with no instance and the logging opener, as a new process would.</summary>
    internal static void ResetForTests()
    {
        state.current = null;
        state.linkOpener = DefaultLinkOpener;
    }

    // The platform's opener of the running scene.
    private static void DefaultLinkOpener(string address)
    {
        if (state.current?.Node.Scene is not { } scene)
        {
            Log.Info($"open link {address}");
            return;
        }
        var opener = Vrindo.Platform.PlatformServices.Of(scene).LinkOpener;
        // Said before trying: a program that cannot be started fails with a message about folders, not browsers.
        if (!opener.CanOpen) throw new InvalidOperationException($"no program to open web pages ({Vrindo.Platform.SystemOpener.Name}) is installed");
        opener.Open(address);
    }
}
