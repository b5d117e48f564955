using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;

namespace Vrindo.Access;

/// <summary>The player's accessibility choices, kept in the settings file; all off until the player turns
/// one on, so the game looks as designed. Reduced motion is the tween layer's one switch; no flashing turns
/// the clip's and the bomb's flashes into fades; grouped digits write every counter in the language's way.</summary>
public static class Accessibility
{
    public const string ReduceMotionKey = "reduceMotion";
    public const string NoFlashingKey = "noFlashing";
    public const string GroupDigitsKey = "groupDigits";

    public static bool ReduceMotion => Device.Settings.GetBool(ReduceMotionKey);

    public static bool NoFlashing => Device.Settings.GetBool(NoFlashingKey);

    public static bool GroupDigits => Device.Settings.GetBool(GroupDigitsKey);

    /// <summary>Stores a choice and puts it in force in the scene.</summary>
    public static void Set(Scene scene, string key, bool on)
    {
        Device.Settings.SetBool(key, on);
        Apply(scene);
    }

    /// <summary>Puts the stored choices in force: at start and after each change.</summary>
    public static void Apply(Scene scene) => scene.Tweens.ReduceMotion = ReduceMotion;
}
