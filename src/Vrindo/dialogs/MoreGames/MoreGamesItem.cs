namespace Vrindo.Dialogs;

/// <summary>One app of the more-games list. Entries without a link for this platform are not listed.</summary>
public sealed record MoreGamesItem(string title, string urlIos, string urlAndroid, string image, string titleBgColor, string titleTextColor);
