/*
 * Holds one fixed description per mini-game and looks them up by enum member. The static
 * initialisers run from top to bottom: the four descriptions are built, Checked tests them and
 * hands them to All, and ByGame indexes All for Of. That order in the source must stay, because an
 * initialiser placed too early would read null. A failed check surfaces as a
 * TypeInitializationException with the explaining message in its inner exception.
 */
using Vrindo.Services;

namespace Vrindo.MiniGame;

/// <summary>The four mini-games' descriptions, in the hub's order. Every member of <see cref="MiniGames"/>
/// has exactly one: a member without one stops the game at start-up (the scene's builder reads
/// <see cref="All"/> first), never quietly borrowing another game's fields.</summary>
public static class MiniGameCatalog
{
    /// <summary>
    /// Each entry in Fields pairs a getter with a setter, and both must name the same member of the
    /// record; Checked does not compare them, so take care when copying a block. The member is
    /// EggHeld while the pictures and sounds go by holdit, and the best here is kept in a BestTime
    /// field, where the other three use BestScore.
    /// </summary>
    public static readonly MiniGameInfo HoldIt = new()
    {
        Game = MiniGames.EggHeld,
        Board = LeaderBoards.GamesHoldIt,
        Fields = new()
        {
            FirstRun = new(d => d.miniGameFirstRunEggHeld, (d, v) => d.miniGameFirstRunEggHeld = v),
            FirstStartDateTime = new(d => d.miniGameEggHeldFirstStartDateTime, (d, v) => d.miniGameEggHeldFirstStartDateTime = v),
            LastRunDateTime = new(d => d.miniGameEggHeldLastRunDateTime, (d, v) => d.miniGameEggHeldLastRunDateTime = v),
            PlayedTimes = new(d => d.miniGameEggHeldPlayedTimes, (d, v) => d.miniGameEggHeldPlayedTimes = v),
            Best = new(d => d.miniGameEggHeldBestTime, (d, v) => d.miniGameEggHeldBestTime = v),
        },
        ArtPrefix = "minigames/holdit/",
        SoundPrefix = "holdit_",
        Card = new("holdItButton", "minigame_name_egg_held", "minigame_desc_egg_held", "orange"),
        ShareName = "Hold It",
    };

    public static readonly MiniGameInfo MergeThem = new()
    {
        Game = MiniGames.MergeThem,
        Board = LeaderBoards.GamesMergeThem,
        Fields = new()
        {
            FirstRun = new(d => d.miniGameFirstRunMergeThem, (d, v) => d.miniGameFirstRunMergeThem = v),
            FirstStartDateTime = new(d => d.miniGameMergeThemFirstStartDateTime, (d, v) => d.miniGameMergeThemFirstStartDateTime = v),
            LastRunDateTime = new(d => d.miniGameMergeThemLastRunDateTime, (d, v) => d.miniGameMergeThemLastRunDateTime = v),
            PlayedTimes = new(d => d.miniGameMergeThemPlayedTimes, (d, v) => d.miniGameMergeThemPlayedTimes = v),
            Best = new(d => d.miniGameMergeThemBestScore, (d, v) => d.miniGameMergeThemBestScore = v),
        },
        ArtPrefix = "minigames/mergethem/",
        SoundPrefix = "mergethem_",
        Card = new("mergeThemButton", "minigame_name_merge_them", "minigame_desc_merge_them", "pink"),
        ShareName = "Merge Them",
    };

    /// <summary>
    /// The share name is plain "Egg Rain", while the member, the prefixes and the card keep the
    /// longer form.
    /// </summary>
    public static readonly MiniGameInfo EggRainFull = new()
    {
        Game = MiniGames.EggRainFull,
        Board = LeaderBoards.GamesEggRainFull,
        Fields = new()
        {
            FirstRun = new(d => d.miniGameFirstRunEggRainFull, (d, v) => d.miniGameFirstRunEggRainFull = v),
            FirstStartDateTime = new(d => d.miniGameEggRainFullFirstStartDateTime, (d, v) => d.miniGameEggRainFullFirstStartDateTime = v),
            LastRunDateTime = new(d => d.miniGameEggRainFullLastRunDateTime, (d, v) => d.miniGameEggRainFullLastRunDateTime = v),
            PlayedTimes = new(d => d.miniGameEggRainFullPlayedTimes, (d, v) => d.miniGameEggRainFullPlayedTimes = v),
            Best = new(d => d.miniGameEggRainFullBestScore, (d, v) => d.miniGameEggRainFullBestScore = v),
        },
        ArtPrefix = "minigames/eggrainfull/",
        SoundPrefix = "eggrainfull_",
        Card = new("eggRainFullButton", "minigame_name_egg_rain_full", "minigame_desc_egg_rain_full", "teal"),
        ShareName = "Egg Rain",
    };

    /// <summary>
    /// The button name carries an extra "Game", unlike the other three cards, so it cannot be
    /// worked out from the member's name.
    /// </summary>
    public static readonly MiniGameInfo HitTheEgg = new()
    {
        Game = MiniGames.HitTheEgg,
        Board = LeaderBoards.GamesHitTheEgg,
        Fields = new()
        {
            FirstRun = new(d => d.miniGameFirstRunHitTheEgg, (d, v) => d.miniGameFirstRunHitTheEgg = v),
            FirstStartDateTime = new(d => d.miniGameHitTheEggFirstStartDateTime, (d, v) => d.miniGameHitTheEggFirstStartDateTime = v),
            LastRunDateTime = new(d => d.miniGameHitTheEggLastRunDateTime, (d, v) => d.miniGameHitTheEggLastRunDateTime = v),
            PlayedTimes = new(d => d.miniGameHitTheEggPlayedTimes, (d, v) => d.miniGameHitTheEggPlayedTimes = v),
            Best = new(d => d.miniGameHitTheEggBestScore, (d, v) => d.miniGameHitTheEggBestScore = v),
        },
        ArtPrefix = "minigames/hittheegg/",
        SoundPrefix = "hittheegg_",
        Card = new("hitTheEggGameButton", "minigame_name_hit_the_egg", "minigame_desc_hit_the_egg", "green"),
        ShareName = "Hit The Egg",
    };

    /// <summary>Every game, in the hub's order (its cards two by two).</summary>
    public static IReadOnlyList<MiniGameInfo> All { get; } = Checked([HoldIt, MergeThem, EggRainFull, HitTheEgg]);

    /// <summary>
    /// Must stay below All, which it reads while the class initialises. ToDictionary throws on a
    /// repeated key, but Checked has already ruled that out.
    /// </summary>
    private static readonly Dictionary<MiniGames, MiniGameInfo> ByGame = All.ToDictionary(i => i.Game);

    /// <summary>The description of a game (every member has one: <see cref="All"/> is checked when first read).</summary>
    public static MiniGameInfo Of(MiniGames game) => ByGame[game];

    /// <summary>One description per member, no member twice, no two games sharing a prefix or a card.</summary>
    internal static MiniGameInfo[] Checked(MiniGameInfo[] infos)
    {
        // A count other than one catches both faults at once: a member left out counts 0, a member
        // described twice counts 2. With HitTheEgg dropped from the list, the message would name
        // HitTheEgg.
        var missing = Enum.GetValues<MiniGames>().Where(g => infos.Count(i => i.Game == g) != 1).ToList();
        if (missing.Count > 0)
            throw new InvalidOperationException("each mini-game needs exactly one description; not so for " + string.Join(", ", missing));
        // Throws when a value occurs more than once, naming the repeated values and what they
        // stand for. Case is ignored, so "holdit_" and "HoldIt_" count as the same prefix.
        static void Distinct(IEnumerable<string> values, string what)
        {
            var twice = values.GroupBy(v => v, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            if (twice.Count > 0) throw new InvalidOperationException($"two mini-games share the {what} " + string.Join(", ", twice));
        }
        Distinct(infos.Select(i => i.ArtPrefix), "picture prefix");
        Distinct(infos.Select(i => i.SoundPrefix), "sound prefix");
        Distinct(infos.Select(i => i.Card.ButtonName), "hub card");
        // Turned into text only so that the boards can go through the same string check.
        Distinct(infos.Select(i => i.Board.ToString()), "leaderboard");
        // The same array comes back in the order it was given, so the order of the list passed in
        // is the order of All.
        return infos;
    }
}
