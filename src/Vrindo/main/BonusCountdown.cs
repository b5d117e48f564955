namespace Vrindo.Game;

/// <summary>The countdown to the egg-rain round: 25 s before the first round ever, then 132 to 192 s
/// drawn from the rules' random source. It counts only while the main screen lets it run.</summary>
public sealed class BonusCountdown
{
    public float miniGameTimePassed;
    public float miniGameTimeStart;
    public bool miniGameCountdownStart;

    /// <summary>Starts a new countdown (the time passed so far is kept, as it always was).</summary>
    public void Arm(bool firstRound, Random rules)
    {
        miniGameTimeStart = firstRound ? 25 : rules.Next(132, 193);
        miniGameCountdownStart = true;
    }

    /// <summary>Counts a frame; true once when the round is due, and the countdown stops there.</summary>
    public bool Tick(float dt)
    {
        miniGameTimePassed += dt;
        if (miniGameTimePassed <= miniGameTimeStart) return false;
        miniGameTimePassed = 0;
        miniGameCountdownStart = false;
        return true;
    }
}
