using Vrindo.Engine.Platform;
using Vrindo.Record;

// Usage: Vrindo.SaveKiller <data directory> [urgent]
// Loads the record there and saves it over and over, each time a little further on, until it is
// killed (or a minute has passed). Every record it writes keeps three fields in step, so a reader
// can tell a whole record from a torn one:
//   mySuperEggs = 3 × attempts, hits = 1,000,000 − attempts mod 1000,
//   finalAnimals holds attempts mod 50 of the game's animal names (the file grows and shrinks).
// With "urgent", every save also changes the bombs (bombs = attempts mod 7), as a purchase would, so
// each one asks for the disk at once instead of at the background's pace.
if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "urgent"))
{
    Console.Error.WriteLine("usage: Vrindo.SaveKiller <data directory> [urgent]");
    return 2;
}
Device.Configure(args[0], args[0] + "/cache", new SystemWallClock(), seed: null);
GameData.Load();
var record = GameData.current;
var names = new GameData().finalAnimalArr;
var stopAt = DateTime.UtcNow.AddMinutes(1);
bool announced = false;
while (DateTime.UtcNow < stopAt)
{
    long n = record.attempts + 1;
    record.attempts = n;
    record.mySuperEggs = 3 * n;
    record.hits = 1_000_000 - (int)(n % 1000);
    if (args.Length == 2) record.bombs = (int)(n % 7);
    record.finalAnimals.Clear();
    for (int i = 0; i < n % 50; i++) record.finalAnimals.Add(names[i % names.Count]);
    GameData.Save();
    if (!announced)
    {
        Console.Out.WriteLine("saving");
        Console.Out.Flush();
        announced = true;
    }
}
return 0;
