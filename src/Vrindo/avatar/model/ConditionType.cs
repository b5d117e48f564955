namespace Vrindo.AvatarEditor;

/// <summary>A further unlock condition a catalogue entry carries; the editor does not evaluate it.</summary>
public enum ConditionType
{
    NONE = 0,
    HITS = 1,
    FREE = 2,
    GAMESTART = 3,
}
