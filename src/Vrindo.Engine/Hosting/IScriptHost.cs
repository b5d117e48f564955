using Vrindo.Engine.Core;

namespace Vrindo.Engine.Hosting;

/// <summary>What a scripted run needs of the host it drives.</summary>
public interface IScriptHost
{
    Scene Scene { get; }

    bool IsHeadless { get; }

    bool TryCapture(string path, out string reason);

    void Quit();
}

/// <summary>What a scripted run needs of the game: its record, for the QA commands set and record.</summary>
public interface IScriptGame
{
    /// <summary>Sets a field of the game record from text and saves; false with a reason if it cannot.</summary>
    bool TrySet(Scene scene, string field, string value, out string reason);

    /// <summary>The game record as JSON, field names as in the record.</summary>
    string RecordJson();
}
