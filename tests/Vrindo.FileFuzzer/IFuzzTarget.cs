namespace Vrindo.FileFuzzer;

/// <summary>One file of the data folder the fuzzer damages: a whole sample of it, and what the game does with it.</summary>
public interface IFuzzTarget
{
    /// <summary>The file's name in the data folder.</summary>
    string FileName { get; }

    /// <summary>Whether its content is text (JSON), so text-shaped damage is worth trying.</summary>
    bool IsText { get; }

    /// <summary>A whole, valid file, as the game would have written it.</summary>
    byte[] Sample(Random random);

    /// <summary>
    /// What the game does with the file at start and in play: load it, use it, write it, load it again.
    /// Throws <see cref="FuzzFaultException"/> when the game went wrong without crashing (a record that breaks its rules).
    /// </summary>
    void Exercise(string dataDir);
}
