namespace Vrindo.Game;

/// <summary>A lucky find decided on a tap, before its damage (the super-egg and egg-hit finds).</summary>
public interface IFindCheck
{
    /// <summary>1 for the super-egg find, 2 for the egg-hit find: the order the checks run in.</summary>
    int Order { get; }

    void Check();
}
