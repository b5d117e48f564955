using Vrindo.Engine.Core;

namespace Vrindo.Services;

/// <summary>The main screen's share button.</summary>
public sealed class ShareButton : Component
{
    public void OnClickShareButton() => Scene.FindComponent<ShareOnSocialMedia>()?.Show();
}
