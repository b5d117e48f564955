using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;

namespace Vrindo.Game;

/// <summary>The rule of the process-wide services: the first copy is the instance; a later copy takes
/// itself off its node and does nothing more.</summary>
internal static class SingleInstance
{
    /// <summary>Makes the candidate the instance when there is none. Otherwise removes it from its node and
    /// returns false; call from Awake and stop there when it does.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance == null || ReferenceEquals(instance, candidate))
        {
            instance = candidate;
            return true;
        }
        Log.Info($"a second {typeof(T).Name} on '{candidate.Node.Path}' removes itself");
        // Disabled first, so the engine does not enable it after this Awake returns.
        candidate.Enabled = false;
        candidate.Node.RemoveComponent(candidate);
        return false;
    }

    /// <summary>Frees the slot when the leaving component is the instance.</summary>
    public static void Release<T>(ref T? instance, T leaving) where T : class
    {
        if (ReferenceEquals(instance, leaving)) instance = null;
    }
}
