namespace Vrindo.Platform;

/// <summary>A channel of local notifications, as the player's system lists it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
