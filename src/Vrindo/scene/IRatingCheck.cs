namespace Vrindo.Game;

/// <summary>The now-and-then request to rate the game, asked on taps while no dialog is open.</summary>
public interface IRatingCheck
{
    void Check();
}
