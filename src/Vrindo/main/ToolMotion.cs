namespace Vrindo.Game;

/// <summary>How a tool meets the egg on a tap.</summary>
public enum ToolMotion
{
    /// <summary>The bare hand: no picture beside the egg moves.</summary>
    Still,

    /// <summary>Leans over from its grip onto the egg and back (most tools).</summary>
    Swing,

    /// <summary>The saw: runs in, spins, backs off.</summary>
    Saw,

    /// <summary>The glove: straight in and out.</summary>
    Punch,

    /// <summary>The denture: two jaws bite.</summary>
    Chomp,

    /// <summary>The bomb: falls from the sky.</summary>
    Drop,
}
