/*
 * Checks the tool table against the record's equipment list and the sound book, then plays the
 * lightsaber in a running game to hear its sounds.
 */
using Vrindo.Art;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

public class ToolTableTests
{
    [Fact]
    public void EveryToolOfTheRecordMovesAndSoundsWithNamesThatExist()
    {
        foreach (var row in Equipments.GetEquipments())
        {
            var tool = ToolTable.Of(row.GetId());
            Assert.NotEmpty(tool.Sounds);
            Assert.All(tool.Sounds, sound => Assert.Contains(sound, SoundBook.Names));
            // Comparing the two conditions tests both ways: the hand must be still and every other
            // tool must move.
            Assert.Equal(row.GetId() == Constants.EQ_HAND, tool.Motion == ToolMotion.Still);
        }
        Assert.Equal(["hand", "rubber_hammer", "metal_hammer", "tennis_racket", "baseball_bat"], ToolTable.Row);
        Assert.Equal(ToolMotion.Still, ToolTable.Of("no_such_tool").Motion);
    }

    [Fact]
    public void TheLightsaberPlaysEachOfItsFourPassesFromTheLooksSource()
    {
        using var game = new GameFixture(d => d.hits = 500);
        game.Main.OnChooseEquipment(Constants.EQ_LIGHTSABER);
        // Forty taps give each sound many chances, and Distinct with Order makes the check
        // independent of the order they play in.
        for (var i = 0; i < 40; i++)
        {
            game.TapEgg();
            game.Wait(0.3f);
        }
        Assert.Equal(["lightsaber_01", "lightsaber_02", "lightsaber_03", "lightsaber_04"],
            game.Played.Where(p => p.StartsWith("lightsaber", StringComparison.Ordinal)).Distinct().Order());
    }
}
