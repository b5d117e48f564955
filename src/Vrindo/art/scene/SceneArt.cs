/*
 * Turns a picture key into a freshly drawn bitmap, or null when the key names nothing. Draw looks
 * at the prefix and passes the remainder to DrawTheme, DrawClip or DrawUi, while keys without such
 * a prefix are matched whole. Numbers and sizes go through KeyNumber, and styles and creature
 * names are checked against their lists, so the drawing classes receive values within range.
 * Nothing is cached here: a repeated key is drawn again.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>Eggs, medals, icons, effects and the interface pieces.</summary>
public static class SceneArt
{
    /// <summary>A new bitmap for <paramref name="key"/> (trimmed, lower-case), or null when there is no such picture.</summary>
    public static SKBitmap? Draw(string key)
    {
        // Comparisons are ordinal and nothing is trimmed or lower-cased here, so the caller must
        // have normalised the key already.
        if (string.IsNullOrEmpty(key)) return null;
        if (key.StartsWith("themes/", StringComparison.Ordinal)) return DrawTheme(key["themes/".Length..]);
        if (key.StartsWith("clip/", StringComparison.Ordinal)) return DrawClip(key["clip/".Length..]);
        if (key.StartsWith("medals/medal_", StringComparison.Ordinal))
            return KeyNumber.TryParse(key["medals/medal_".Length..], 1, 12, out var level) ? MedalArt.Medal(level) : null;
        if (key.StartsWith("ui/", StringComparison.Ordinal)) return DrawUi(key["ui/".Length..]);
        return key switch
        {
            "icon_medal2" => MedalArt.Locked(),
            "icon_lock" => IconArt.Lock(160),
            "powder" => IconArt.Powder(),
            "super_egg" => IconArt.SuperEgg(220, 260),
            "super_egg_small" => IconArt.SuperEgg(120, 140),
            "time_egg" => IconArt.TimeEgg(),
            "bad_egg" => IconArt.BadEgg(),
            "egg_hit" => IconArt.EggHit(),
            "daily_gift_egg" => IconArt.GiftEgg(),
            "gift_box" => IconArt.GiftBox(open: false),
            "gift_box_open" => IconArt.GiftBox(open: true),
            "hits_icon" => IconArt.HitsIcon(),
            "effects/explosion_flash" => EffectArt.ExplosionFlash(),
            "effects/smoke_puff" => EffectArt.SmokePuff(),
            "effects/spark" => EffectArt.Spark(),
            "effects/star" => EffectArt.Star(),
            "effects/confetti" => EffectArt.Confetti(),
            "effects/ring" => EffectArt.Ring(),
            "effects/glow" => EffectArt.Glow(256),
            _ => null,
        };
    }

    private static SKBitmap? DrawUi(string name)
    {
        // Whole names come first because they carry no size. The other keys are read as kind/rest.
        switch (name)
        {
            case "background": return SceneryArt.Background();
            case "nest": return SceneryArt.NestFront();
            case "nest_back": return SceneryArt.NestBack();
            case "cloud_1": return SceneryArt.Cloud(1);
            case "cloud_2": return SceneryArt.Cloud(2);
            case "end_trophy": return SceneryArt.EndTrophy();
            case "sunburst": return SceneryArt.Sunburst();
            case "shade": return InterfaceArt.Solid(SKColors.Black);
            case "white": return InterfaceArt.Solid(SKColors.White);
        }
        // This has to come before the general split, which would take "icon" as a kind and try to
        // read the icon's name as a size. UiIcons.Draw returns null for a name it does not know.
        if (name.StartsWith("icon/", StringComparison.Ordinal)) return UiIcons.Draw(name[5..]);
        var slash = name.IndexOf('/');
        if (slash < 0) return null;
        var kind = name[..slash];
        var rest = name[(slash + 1)..];
        if (kind is "button" or "round")
        {
            // Buttons have one more part than the other kinds: "button/teal/200x80" leaves
            // "teal/200x80" here, which splits into the style and the size. The style is checked
            // first because Button would otherwise paint with the empty colour.
            var cut = rest.IndexOf('/');
            if (cut < 0 || !InterfaceArt.IsStyle(rest[..cut])) return null;
            if (!KeyNumber.TrySize(rest[(cut + 1)..], InterfaceArt.MinSide, InterfaceArt.MaxSide, out var bw, out var bh)) return null;
            // A round key differs from a button key by this test alone; both draw through Button,
            // whose radius follows from the sides.
            if (kind == "round" && bw != bh) return null;
            return InterfaceArt.Button(rest[..cut], bw, bh);
        }
        // The size is read before the kind is known, so a bad size and an unknown kind both end in
        // null.
        if (!KeyNumber.TrySize(rest, InterfaceArt.MinSide, InterfaceArt.MaxSide, out var w, out var h)) return null;
        return kind switch
        {
            "panel" => InterfaceArt.Panel(w, h),
            "panel_header" => InterfaceArt.Header(w, h),
            "bar" => InterfaceArt.Bar(w, h),
            "slot" => InterfaceArt.Slot(w, h, selected: false),
            "slot_selected" => InterfaceArt.Slot(w, h, selected: true),
            _ => null,
        };
    }

    private static SKBitmap? DrawClip(string name)
    {
        if (name == "flash") return EffectArt.Glow(512);
        if (name.StartsWith("shard_", StringComparison.Ordinal))
            return KeyNumber.TryParse(name[6..], 1, 6, out var shard) ? EffectArt.Shard(shard) : null;
        if (name.StartsWith("creature_", StringComparison.Ordinal))
        {
            var creature = name[9..];
            // Names outside the list stop here and never reach Hatching.
            return Array.IndexOf(CreatureArt.Names, creature) >= 0 ? CreatureArt.Hatching(creature) : null;
        }
        if (!name.StartsWith("theme", StringComparison.Ordinal)) return null;
        // "theme3_top" is cut at 6, giving "3" and "top". Since "theme" has no underscore, a cut
        // that is found is at least 5 and the slice below is valid; "theme_top" gives an empty
        // number, which TryParse refuses.
        var cut = name.LastIndexOf('_');
        if (cut < 0 || !KeyNumber.TryParse(name[5..cut], 1, EggArt.Themes, out var theme)) return null;
        return name[(cut + 1)..] switch
        {
            "top" => EggArt.Half(theme, top: true),
            "bottom" => EggArt.Half(theme, top: false),
            _ => null,
        };
    }

    private static SKBitmap? DrawTheme(string name)
    {
        // theme<N>_state_<S>
        var cut = name.IndexOf("_state_", StringComparison.Ordinal);
        // Both tests must precede the slices. For "theme12_state_3" the cut is 7, so the theme is
        // the text from 5 to 7, "12", and the stage starts after the 7 characters of "_state_", at
        // 14.
        if (!name.StartsWith("theme", StringComparison.Ordinal) || cut < 0) return null;
        if (!KeyNumber.TryParse(name[5..cut], 1, EggArt.Themes, out var theme)) return null;
        if (!KeyNumber.TryParse(name[(cut + 7)..], 1, EggArt.Stages, out var stage)) return null;
        return EggArt.Egg(theme, stage);
    }
}
