/*
 * Holds only compile-time values, with no state or logic, so there is no order of calls to
 * respect. The tool ids tie it to the catalogue: Equipments imports this class statically, writes
 * one row for each EQ_ id and looks rows up by that exact text, so a new tool needs an id here and
 * a row there. The compiler copies constants into the code that uses them, so another assembly
 * sees a changed value only once it is rebuilt.
 */
namespace Vrindo.Game;

/// <summary>Game-wide constants: switches, play-area bounds, tool and theme ids, prices and addresses.</summary>
public static class Constants
{
    /// <summary>
    /// As a constant false, it makes code behind a plain test of it unreachable; turning it on
    /// takes a rebuild.
    /// </summary>
    public const bool DEBUG = false;
    public const bool IS_NOTIFICATION = true;
    public const bool IS_INAPP_REVIEW = true;

    public const string LOCALE_TEXT_TABLE = "UIText";
    public const int DEFAULT_LOCALE_INDEX = 0;

    /// <summary>
    /// The bounds are centred on the origin: 46 wide (-23 to 23) and 26 high (-13 to 13). Moving a
    /// single edge shifts that centre.
    /// </summary>
    public const float MIN_X = -23.0f;
    public const float MAX_X = 23.0f;
    public const float MIN_Y = -13.0f;
    public const float MAX_Y = 13.0f;

    public const bool GAME_SETTINGS_IS_SOUND = true;
    public const bool GAME_SETTINGS_IS_HIT_SPEED_SHOWING = true;

    /// <summary>Taps per second from which the tap speed counts as too high.</summary>
    public const int TAP_SPEED_MAX = 40;

    /// <summary>Seconds between two too-high tap speed warnings.</summary>
    public const int TAP_SPEED_MAX_INTERVAL_CHECK = 30;

    public const string MINI_GAME_EGG_RAIN = "egg_rain";

    public const int GIFT_BOMB_PARTS = 5;
    /// <summary>
    /// Equal to the bomb's base damage in Equipments, but that row writes its own 25000, so
    /// changing one leaves the other behind.
    /// </summary>
    public const int BOMB25K_HITS = 25000;

    /// <summary>Price of one bomb in super eggs.</summary>
    public const int BOMB25K_SEPRICE = 2000;

    public const int HIT_THE_EGG_BIG_PADDLE = 75;
    public const int HIT_THE_EGG_SLOW_BALL = 75;

    // Tool ids; each is also the name of the tool's sound.
    public const string EQ_BOMB25k = "bomb25k";
    /// <summary>
    /// Equipment serialises its id, so changing one of these texts cuts the tool off from rows
    /// already saved under the old one.
    /// </summary>
    public const string EQ_HAND = "hand";
    public const string EQ_RUBBER_HAMMER = "rubber_hammer";
    public const string EQ_METAL_HAMMER = "metal_hammer";
    public const string EQ_TENNIS_RACKET = "tennis_racket";
    public const string EQ_BASEBALL_BAT = "baseball_bat";
    public const string EQ_GOLF_CLUB = "golf_club";
    public const string EQ_CHAMPAGNE_BOTTLE = "champagne_bottle";
    public const string EQ_TEASPOON = "teaspoon";
    public const string EQ_GRIDDLE = "griddle";
    public const string EQ_KNIGHT_SWORD = "knight_sword";
    public const string EQ_VINTAGE_RED_PHONE = "vintage_red_phone";
    public const string EQ_BOXING_GLOVE = "boxing_glove";
    public const string EQ_BOOTS = "boots";
    public const string EQ_SKI = "ski";
    public const string EQ_DRILLER = "driller";
    public const string EQ_PICKAXE = "pickaxe";
    public const string EQ_LIGHTSABER = "lightsaber";
    public const string EQ_GOLD_BULLION = "gold_bullion";
    public const string EQ_DIAMOND = "diamond";
    /// <summary>
    /// From here to the magic wand the ids belong to the "level" rows, one for each level from 2 to
    /// 12.
    /// </summary>
    public const string EQ_MOBILE_PHONE = "mobile_phone";
    public const string EQ_RUBBER_CHICKEN = "rubber_chicken";
    public const string EQ_BANANA = "banana";
    public const string EQ_COCONUT = "coconut";
    public const string EQ_CIRCULAR_SAW = "circular_saw";
    public const string EQ_ACOUSTIC_GUITAR = "acoustic_guitar";
    public const string EQ_HALBERD = "halberd";
    public const string EQ_DENTURE = "denture";
    public const string EQ_AMETHYST = "amethyst";
    public const string EQ_GREEN_SAPPHIRE = "green_sapphire";
    public const string EQ_MAGIC_WAND = "magic_wand";

    // The basic egg themes, which fit any egg.
    public const string EGG_THEME1 = "theme1";
    public const string EGG_THEME2 = "theme2";
    public const string EGG_THEME3 = "theme3";
    public const string EGG_THEME4 = "theme4";
    public const string EGG_THEME5 = "theme5";
    public const string EGG_THEME6 = "theme6";
    public const string EGG_THEME7 = "theme7";
    public const string EGG_THEME8 = "theme8";
    public const string EGG_THEME9 = "theme9";

    // Store pages of the game and the maker's social page.
    public const string PLAY_STORE = "https://play.google.com/store/apps/details?id=com.quellbrix.vrindo";
    public const string APP_STORE = "https://apps.apple.com/app/vrindo/id1588412730";
    public const string QUELLBRIX_FACEBOOK_PAGE_URL = "https://www.facebook.com/quellbrix";
}
