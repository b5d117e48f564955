/*
 * Builds the tool catalogue once, when the class is first used: the row array comes first, then a
 * map from id to the same row objects. Lookups by id go through the map, while the search by level
 * walks the array, where order matters. Callers receive the shared rows themselves, and these have
 * setters, so a caller that wants to change one should take Equipment.Copy first.
 */
using static Vrindo.Game.Constants;

namespace Vrindo.Record;

/// <summary>The catalogue of every tool, the bomb included.</summary>
public static class Equipments
{
    /// <summary>
    /// Must stay above equipmentList: static fields initialise in textual order, and BuildMap reads
    /// this array. The columns are id, name, type, base damage, first level and unlock rule. Base
    /// damage is scaled by level later, so the diamond's 100 gives 150 at level 2 (factor 1.5).
    /// </summary>
    private static readonly Equipment[] rows =
    [
        new(EQ_BOMB25k, "Bomb", "basic", 25000, 1, "paid"),
        new(EQ_HAND, "Hand", "basic", 1, 1, "free"),
        new(EQ_RUBBER_HAMMER, "Rubber Hammer", "basic", 2, 1, "hits975000"),
        new(EQ_METAL_HAMMER, "Metal Hammer", "basic", 3, 1, "hits935000"),
        new(EQ_TENNIS_RACKET, "Tennis Racket", "basic", 5, 1, "hits885000"),
        new(EQ_BASEBALL_BAT, "Baseball Bat", "basic", 7, 1, "hits750000"),
        new(EQ_GOLF_CLUB, "Gold Club", "basic", 9, 1, "hits600000"),
        new(EQ_CHAMPAGNE_BOTTLE, "Champagne Bottle", "basic", 12, 1, "hits500000"),
        new(EQ_TEASPOON, "Teaspoon", "pro", 10, 1, "hits475000"),
        new(EQ_GRIDDLE, "Griddle", "pro", 12, 1, "hits550000"),
        new(EQ_KNIGHT_SWORD, "Knight's Sword", "pro", 16, 1, "hits540000"),
        new(EQ_VINTAGE_RED_PHONE, "Vintage Red Phone", "pro", 11, 1, "hits530000"),
        new(EQ_BOXING_GLOVE, "Boxing Glove", "pro", 15, 1, "hits450000"),
        new(EQ_BOOTS, "Boots", "pro", 13, 1, "hits425000"),
        new(EQ_SKI, "Ski", "pro", 11, 1, "hits400000"),
        new(EQ_DRILLER, "Driller", "pro", 17, 1, "hits375000"),
        new(EQ_PICKAXE, "Pickaxe", "pro", 19, 1, "hits350000"),
        new(EQ_LIGHTSABER, "Lightsaber", "pro", 25, 1, "hits300000"),
        new(EQ_GOLD_BULLION, "Gold Bullion", "pro", 75, 1, "hits200000"),
        new(EQ_DIAMOND, "Diamond", "pro", 100, 1, "hits100000"),
        new(EQ_MOBILE_PHONE, "Mobile Phone", "level", 105, 2, "free"),
        new(EQ_RUBBER_CHICKEN, "Rubber Chicken", "level", 110, 3, "free"),
        new(EQ_BANANA, "Banana", "level", 115, 4, "free"),
        new(EQ_COCONUT, "Coconut", "level", 124, 5, "free"),
        new(EQ_CIRCULAR_SAW, "Circular Saw", "level", 129, 6, "free"),
        new(EQ_ACOUSTIC_GUITAR, "Acoustic Guitar", "level", 140, 7, "free"),
        new(EQ_HALBERD, "Halberd", "level", 147, 8, "free"),
        new(EQ_DENTURE, "Denture", "level", 155, 9, "free"),
        new(EQ_AMETHYST, "Amethhyst", "level", 168, 10, "free"),
        new(EQ_GREEN_SAPPHIRE, "Green Sapphire", "level", 180, 11, "free"),
        new(EQ_MAGIC_WAND, "Magic Wand", "level", 200, 12, "free"),
    ];

    /// <summary>Tool id to row.</summary>
    public static readonly IReadOnlyDictionary<string, Equipment> equipmentList = BuildMap();

    /// <summary>
    /// Ids match by exact case: "hand" finds its row, "Hand" gives null. A null id throws.
    /// </summary>
    public static Equipment? GetEquipment(string id) => equipmentList.GetValueOrDefault(id);

    /// <summary>Every row in catalogue order.</summary>
    public static IReadOnlyList<Equipment> GetEquipments() => rows;

    /// <summary>The last row whose first level is the given one: for levels 2 to 12, that level's own tool.</summary>
    public static Equipment? GetEquipmentFromLevel(int level)
    {
        // No early exit, so the last match wins: level 1 gives the diamond, level 2 the mobile
        // phone, and level 0 or 13 null.
        Equipment? found = null;
        foreach (var row in rows)
        {
            if (row.GetFromLevel() == level) found = row;
        }
        return found;
    }

    /// <summary>
    /// Tests the level alone, not the unlock rule: the lightsaber passes at level 1 despite its
    /// "hits300000", while the banana fails at 3 and passes at 4. An unknown id gives false.
    /// </summary>
    public static bool IsAvailable(string id, int level) =>
        GetEquipment(id) is { } row && level >= row.GetFromLevel();

    public static bool IsLevelSpecific(string id) =>
        GetEquipment(id) is { } row && row.GetEquipmentType() == "level";

    private static Dictionary<string, Equipment> BuildMap()
    {
        var map = new Dictionary<string, Equipment>(rows.Length, StringComparer.Ordinal);
        // Add throws on a repeated id, so a duplicate row makes the whole class fail to initialise
        // instead of silently replacing a tool.
        foreach (var row in rows) map.Add(row.GetId(), row);
        return map;
    }
}
