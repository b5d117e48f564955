/*
 * Checks the daily reminder from its computed time to its delivery. Starting the game, or calling
 * InitGame again, writes a pending reminder to a JSON file in the game's data directory. The tests
 * move the fixture's clock, step the game so that it notices, and read the file back. They also
 * cover the toast used when the notification service does not answer, and the language of the
 * texts.
 */
using System.Text.Json;
using Vrindo.Engine.Platform;
using Vrindo.Game;
using Vrindo.Platform;

namespace Vrindo.Tests.Services;

public class ReminderTests
{
    /// <summary>
    /// The date moves on by one day whatever the hour. At 00:01 on 2 May the result is nine on 3
    /// May, although nine on 2 May is still to come.
    /// </summary>
    [Theory]
    [InlineData("2026-05-01T23:59:00", "2026-05-02T09:00:00")]
    [InlineData("2026-05-02T00:01:00", "2026-05-03T09:00:00")]
    [InlineData("2026-05-01T08:59:59", "2026-05-02T09:00:00")]
    [InlineData("2026-12-31T10:00:00", "2027-01-01T09:00:00")]
    public void TheReminderIsForNineTheNextDay(string now, string delivered) =>
        Assert.Equal(DateTime.Parse(delivered, System.Globalization.CultureInfo.InvariantCulture),
            MainController.ReminderTime(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Parses the file anew at each call, so an element fetched earlier keeps the old contents.
    /// Call it again after anything that rewrites the reminder.
    /// </summary>
    private static JsonElement File(GameFixture game) =>
        JsonDocument.Parse(System.IO.File.ReadAllText(Path.Combine(game.DataDirectory, LocalNotifications.FileName))).RootElement;

    [Fact]
    public void EachStartRecordsOnePendingReminderOnTheGameChannel()
    {
        using var game = new GameFixture(now: new DateTime(2026, 5, 1, 23, 59, 0));
        var file = File(game);
        var channel = file.GetProperty("channels")[0];
        Assert.Equal(("game_channel0", "Default Game Channel", "Generic notifications"),
            (channel.GetProperty("id").GetString(), channel.GetProperty("name").GetString(), channel.GetProperty("description").GetString()));
        var pending = file.GetProperty("pending");
        Assert.Equal("2026-05-02T09:00:00", pending.GetProperty("deliverAt").GetString());
        Assert.Equal("Your egg misses you! \U0001F4A3", pending.GetProperty("title").GetString());
        Assert.Equal("Come back and crack it with a few more taps! \U0001F95A\U0001F9D0", pending.GetProperty("body").GetString());

        // Built again (as after an import): still one, for the day after today.
        game.Clock.Now = new DateTime(2026, 5, 2, 0, 1, 0);
        game.Main.InitGame();
        Assert.Equal("2026-05-03T09:00:00", File(game).GetProperty("pending").GetProperty("deliverAt").GetString());
    }

    [Fact]
    public void ADueReminderIsShownByTheServiceOrElseAsAToast()
    {
        using var game = new GameFixture(now: new DateTime(2026, 5, 1, 22, 0, 0));
        var service = (RecordingNotifications)PlatformServices.Of(game.Scene).Notifications;
        // One second before the due time nothing may be shown.
        game.Clock.Now = new DateTime(2026, 5, 2, 8, 59, 59);
        game.Step(3);
        Assert.Empty(service.Shown);

        game.Clock.Now = new DateTime(2026, 5, 2, 9, 0, 0);
        game.Step(3);
        Assert.Equal([("Your egg misses you! \U0001F4A3", "Come back and crack it with a few more taps! \U0001F95A\U0001F9D0")], service.Shown);
        var file = File(game);
        // Delivery moves the entry from pending to delivered, which leaves nothing for the
        // following steps to show again.
        Assert.Equal(JsonValueKind.Null, file.GetProperty("pending").ValueKind);
        Assert.Equal("2026-05-02T09:00:00", file.GetProperty("delivered").GetProperty("deliverAt").GetString());
        game.Step(3);
        Assert.Single(service.Shown);

        // The service now refuses, so the toast has to carry the text. InitGame runs while the
        // clock is at nine on 2 May and so plans for nine on 3 May, which the next clock value
        // passes by one second.
        service.Answers = false;
        game.Main.InitGame();
        game.Clock.Now = new DateTime(2026, 5, 3, 9, 0, 1);
        game.Step(3);
        Assert.Contains("Your egg misses you!", game.Main.toast!.Showing);
    }

    [Fact]
    public void TheTextsAreInTheLanguageChosenAtStart()
    {
        Device.Settings.SetInt("locale", 0);
        using var game = new GameFixture(now: new DateTime(2026, 5, 1, 12, 0, 0));
        // LocaleSelected takes a position in DefaultLocales, not a language code.
        Vrindo.Services.LanguageManager.LocaleSelected(LocalizationService.DefaultLocales.ToList().IndexOf("ko"));
        game.Step(3);
        // The pending texts are written when the game is initialised, so it runs again after the
        // language change.
        game.Main.InitGame();
        Assert.Equal("알이 당신을 기다려요! \U0001F4A3", File(game).GetProperty("pending").GetProperty("title").GetString());
    }
}
