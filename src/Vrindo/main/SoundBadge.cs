using Vrindo.Engine.Core;
using Vrindo.Record;

namespace Vrindo.Game;

/// <summary>A small crossed-out speaker by the settings button while the sound is off, however it
/// was switched (the M key, the settings), so a silent game never looks broken.</summary>
public sealed class SoundBadge : Component
{
    public Node badge = null!;

    protected override void Update(float dt)
    {
        var off = !GameData.current.isSound;
        if (badge.ActiveSelf != off) badge.SetActive(off);
    }
}
