/*
 * Exercises the local games service on a damaged profile. Exercise reads two leaderboards, reports
 * a medal, submits a score, and checks through a second instance that the score reached the file.
 */
using System.Text;
using Vrindo.Platform;

namespace Vrindo.FileFuzzer;

/// <summary>The local games service's profile: leaderboards and medals.</summary>
public sealed class GamesServiceTarget : IFuzzTarget
{
    public string FileName => LocalGamesService.FileName;

    public bool IsText => true;

    /// <summary>
    /// With $$ single braces are plain JSON and only double ones insert a value. One date ends in Z
    /// and the others do not, so both forms are covered.
    /// </summary>
    public byte[] Sample(Random random) => Encoding.UTF8.GetBytes($$"""
        {
          "version": 1,
          "leaderboards": {
            "leaderboard_super_eggs": [ { "score": {{random.Next(1, 100000)}}, "date": "2026-04-30T09:59:58.0000000" }, { "score": 12, "date": "2026-04-01T00:00:00.0000000" } ],
            "leaderboard_hold_it": [ { "score": 900, "date": "2026-03-30T10:00:00.0000000Z" } ]
          },
          "achievements": { "achievement_chicken_super_egg_breaker_medal": 100, "achievement_eagle_super_egg_breaker_medal": {{random.Next(0, 100)}} }
        }
        """);

    public void Exercise(string dataDir)
    {
        var profile = new LocalGamesService(dataDir);
        foreach (var board in new[] { "leaderboard_super_eggs", "leaderboard_hold_it" })
        {
            // The text is thrown away; formatting makes sure each date read is usable.
            foreach (var entry in profile.Scores(board)) _ = entry.Date.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        }
        profile.ReportProgress("achievement_eagle_super_egg_breaker_medal", 100);
        profile.SubmitScore("leaderboard_fuzz", 4242);
        // A new instance has to read the file, so a score held only in memory fails here, as does
        // a missing one.
        if (new LocalGamesService(dataDir).Best("leaderboard_fuzz")?.Score != 4242) throw new FuzzFaultException("a score written was not read back");
    }
}
