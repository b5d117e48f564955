namespace Vrindo.Tests;

/// <summary>Tests that count what a thread allocates run after the others, alone: the shared disk
/// flusher and text renderer make a thread that waits on their locks allocate for the wait.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}
