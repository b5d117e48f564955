namespace Vrindo.Platform;

/// <summary>What a store hands out to launch one review prompt.</summary>
public sealed record ReviewInfo(string Token);
