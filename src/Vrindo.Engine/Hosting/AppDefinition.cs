using SkiaSharp;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Hosting;

/// <summary>What a host needs to run a game: who draws its pictures, how its scene is built, (for
/// scripted runs) its record, the frame rate to aim for, and work a host may start on a worker before
/// the scene is built (what building it will ask for, made ready meanwhile).</summary>
public sealed record AppDefinition(string Title, Func<string, SKBitmap?> Art, Action<Scene> Build, IScriptGame? Script, string? IconPath = null,
    int FrameRate = 60, Action? Prepare = null);
