namespace Vrindo.Tests;

/// <summary>Tests that count what a thread allocates, or how soon a real window answers, run after the
/// others, alone: the shared disk flusher and text renderer make a thread that waits on their locks
/// allocate for the wait, and a suite busy on every core delays a window's frames.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}
