namespace Vrindo.FileFuzzer;

/// <summary>The game survived the file but did something wrong with it.</summary>
public sealed class FuzzFaultException(string message) : Exception(message);
