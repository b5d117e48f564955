using System.Collections;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.UI;
using Vrindo.Platform;

namespace Vrindo.Services;

/// <summary>
/// The desktop's share sheet: once the frame with the share overlay has been drawn, the screen goes to
/// "sharedImage.png" in the cache folder, the message (with the store address, when there is one) to
/// the clipboard, and a toast says where the picture is. The overlay stays a moment so the player sees
/// what was shared; then the completion runs. Any failure ends the share with a toast that says so.
/// </summary>
public static class ShareSheet
{
    public const string FileName = "sharedImage.png";

    /// <summary>How long the overlay stays after the picture is taken.</summary>
    public const float ShownSeconds = 2.5f;

    public static string PicturePath => Path.Combine(Device.CacheDirectory, FileName);

    /// <summary>Runs on <paramref name="owner"/>'s node; <paramref name="completed"/> runs whatever happens.</summary>
    public static void Share(Component owner, string subject, string message, string storeUrl, Action<bool> completed) =>
        owner.StartTask(Run(owner.Scene, ToastOf(owner), subject, message, storeUrl, completed));

    // The toast of the overlay's own layer, so the message is never under the screen being shared.
    private static Toast? ToastOf(Component owner) =>
        owner.Node.Root.GetComponentsInChildren<Toast>().FirstOrDefault() ?? owner.Scene.FindComponent<Toast>();

    private static IEnumerator Run(Scene scene, Toast? toast, string subject, string message, string storeUrl, Action<bool> completed)
    {
        // The overlay was shown in this frame: the picture is taken of the next one drawn.
        yield return null;
        var platform = PlatformServices.Of(scene);
        var path = PicturePath;
        string? error = CacheFolder.Prepare();
        if (error == null)
        {
            var captured = false;
            platform.ScreenCapture!.CaptureAfterFrame((png, e) =>
            {
                error = png != null ? ScreenPicture.Write(path, png) : e ?? "no picture";
                captured = true;
            });
            yield return Wait.Until(() => captured);
        }
        if (error != null)
        {
            Log.Warn($"share: the picture could not be saved to {path}: {error}");
            toast?.Show(Localization.Get("ui_share_not_saved").Replace("##s##", Wrappable(path), StringComparison.Ordinal), ToastSeconds);
            completed(false);
            yield break;
        }
        var text = storeUrl.Length > 0 ? message + " " + storeUrl : message;
        var copied = platform.Clipboard.TrySetText(text);
        if (!copied) Log.Info("share: no clipboard; the message was not copied");
        Log.Info($"share: \"{subject}\" picture {path}");
        var saved = Localization.Get("ui_picture_saved").Replace("##s##", Wrappable(path), StringComparison.Ordinal);
        toast?.Show(saved + "\n" + Localization.Get(copied ? "ui_text_copied" : "ui_text_not_copied"), ToastSeconds);
        yield return Wait.Seconds(ShownSeconds);
        completed(true);
    }

    // A path has no spaces: let the toast wrap it after its separators.
    private static string Wrappable(string path) =>
        path.Replace("/", "/\u200B", StringComparison.Ordinal).Replace("\\", "\\\u200B", StringComparison.Ordinal);

    private const float ToastSeconds = ShownSeconds + 1;
}
