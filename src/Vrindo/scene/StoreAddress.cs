using Vrindo.Game;

namespace Vrindo.Services;

/// <summary>The game's store page for the platform it runs on; the desktop has none.</summary>
public static class StoreAddress
{
    public static string ForThisPlatform =>
        OperatingSystem.IsAndroid() ? Constants.PLAY_STORE : OperatingSystem.IsIOS() ? Constants.APP_STORE : "";
}
