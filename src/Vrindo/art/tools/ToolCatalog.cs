namespace Vrindo.Art.Tools;

/// <summary>Which drawing stands for which tool id.</summary>
internal static class ToolCatalog
{
    private static readonly Dictionary<string, ToolSubject> Tools = new(StringComparer.Ordinal)
    {
        ["bomb25k"] = Oddities.Bomb,
        ["hand"] = Oddities.Glove,
        ["rubber_hammer"] = WorkshopTools.RubberHammer,
        ["metal_hammer"] = WorkshopTools.MetalHammer,
        ["tennis_racket"] = SportsGear.TennisRacket,
        ["baseball_bat"] = SportsGear.BaseballBat,
        ["golf_club"] = SportsGear.GolfClub,
        ["champagne_bottle"] = KitchenThings.ChampagneBottle,
        ["teaspoon"] = KitchenThings.Teaspoon,
        ["griddle"] = KitchenThings.Griddle,
        ["knight_sword"] = Weapons.KnightSword,
        ["vintage_red_phone"] = Gadgets.VintageRedPhone,
        ["boxing_glove"] = SportsGear.BoxingGlove,
        ["boots"] = SportsGear.Boots,
        ["ski"] = SportsGear.Ski,
        ["driller"] = WorkshopTools.Driller,
        ["pickaxe"] = WorkshopTools.Pickaxe,
        ["lightsaber"] = Weapons.Lightsaber,
        ["gold_bullion"] = Treasures.GoldBullion,
        ["diamond"] = Treasures.Diamond,
        ["mobile_phone"] = Gadgets.MobilePhone,
        ["rubber_chicken"] = Gadgets.RubberChicken,
        ["banana"] = KitchenThings.Banana,
        ["coconut"] = KitchenThings.Coconut,
        ["circular_saw"] = WorkshopTools.CircularSaw,
        ["acoustic_guitar"] = Gadgets.AcousticGuitar,
        ["halberd"] = Weapons.Halberd,
        ["denture"] = Oddities.Denture,
        ["amethyst"] = Treasures.Amethyst,
        ["green_sapphire"] = Treasures.GreenSapphire,
        ["magic_wand"] = Weapons.MagicWand,
    };

    /// <summary>The drawing for a tool id's icon and preview, or null for an unknown id.</summary>
    public static ToolSubject? Find(string id) => Tools.GetValueOrDefault(id);

    /// <summary>
    /// The in-hand picture's drawing: the hand has none (the game hides it) and the denture comes
    /// as two jaws of its own.
    /// </summary>
    public static ToolSubject? Held(string name) => name switch
    {
        "hand" or "denture" => null,
        "denture_top" => Oddities.UpperJaw,
        "denture_bottom" => Oddities.LowerJaw,
        _ => Find(name),
    };
}
