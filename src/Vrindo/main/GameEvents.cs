using Vrindo.Game;

namespace Vrindo.Screens;

/// <summary>The main screen's scene events.</summary>
public sealed record GameEvents(GameEvent onVideoEnd, GameEvent onBombExploded, GameEvent onEggRainHitTextUpdateFinished);
