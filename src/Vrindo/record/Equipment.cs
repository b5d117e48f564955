using MessagePack;

namespace Vrindo.Record;

/// <summary>One hitting tool: its base damage, the level it comes with and how it is unlocked.</summary>
[MessagePackObject(keyAsPropertyName: true, AllowPrivate = true)]
public sealed partial class Equipment
{
    // Damage factor by level, index level - 1. The last step is a whole point (6 to 7), not half.
    private static readonly float[] levelFactors = [1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f, 4.5f, 5f, 5.5f, 6f, 7f];

    [Key("eqId")] private string eqId = "";
    [Key("eqName")] private string eqName = "";
    [Key("eqType")] private string eqType = "";
    [Key("damage")] private int damage;
    [Key("fromLevel")] private int fromLevel = 1;
    [Key("availableAfter")] private string availableAfter = "";
    [Key("hp")] private float hp = 100f;

    [SerializationConstructor]
    public Equipment()
    {
    }

    public Equipment(string id, string name, string type, int damage, int fromLevel = 1, string availableAfter = "", float hp = 100f)
    {
        eqId = id;
        eqName = name;
        eqType = type;
        this.damage = damage;
        this.fromLevel = fromLevel;
        this.availableAfter = availableAfter;
        this.hp = hp;
    }

    public string GetId() => eqId;

    public void SetId(string id) => eqId = id;

    public string GetName() => eqName;

    public void SetName(string name) => eqName = name;

    /// <summary>"basic", "pro" or "level".</summary>
    public string GetEquipmentType() => eqType;

    public void SetEquipmentType(string type) => eqType = type;

    public int GetDamage() => damage;

    public void SetDamage(int damage) => this.damage = damage;

    public int GetFromLevel() => fromLevel;

    public void SetAvailableAfter(string availableAfter) => this.availableAfter = availableAfter;

    public float GetHp() => hp;

    public void SetHp(float hp) => this.hp = hp;

    /// <summary>Hits one tap takes off at the given level, truncated towards zero.</summary>
    public int GetEquipmentDamage(int level)
    {
        float factor = level is >= 1 and <= 12 ? levelFactors[level - 1] : 1f;
        return (int)(damage * factor);
    }

    /// <summary>The unlock rule as "label" ("free", "paid" or "hits") and "type" (for "hits", the number after it).</summary>
    public Dictionary<string, string> GetAvailableAfter()
    {
        if (availableAfter.Contains("free", StringComparison.Ordinal)) return UnlockRule.Of("free", "free");
        if (availableAfter.Contains("paid", StringComparison.Ordinal)) return UnlockRule.Of("paid", "paid");
        return UnlockRule.Hits(availableAfter) ?? UnlockRule.Of("free", "free");
    }

    /// <summary>False when a file left a text of the row out (read as nil).</summary>
    internal bool IsWhole() => eqId is not null && eqName is not null && eqType is not null && availableAfter is not null;

    /// <summary>Whether both rows hold the same values (a NaN strength is never the same).</summary>
    internal bool SameAs(Equipment other) =>
        eqId == other.eqId && eqName == other.eqName && eqType == other.eqType && damage == other.damage &&
        fromLevel == other.fromLevel && availableAfter == other.availableAfter && hp == other.hp;

    /// <summary>A detached copy, so that the record never shares a row with the catalogue.</summary>
    public Equipment Copy() => new(eqId, eqName, eqType, damage, fromLevel, availableAfter, hp);
}
