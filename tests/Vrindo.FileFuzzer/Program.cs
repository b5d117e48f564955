/*
 * Reads the options as name and value pairs, runs the fuzzer and prints its figures and problems.
 * The exit code is 0 for a clean run, 1 when something was found and 2 for bad arguments.
 */
using System.Globalization;
using Vrindo.FileFuzzer;

// Usage: dotnet run --project tests/Vrindo.FileFuzzer -- [--cases N] [--kills K] [--seed S]
int cases = 5000, kills = 50, seed = 20261224;
// A last argument without a partner is never looked at here; the parity check after the loop
// refuses it.
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value < 0)
    {
        Console.Error.WriteLine($"'{args[i + 1]}' is not a count");
        return 2;
    }
    switch (args[i])
    {
        case "--cases": cases = value; break;
        case "--kills": kills = value; break;
        case "--seed": seed = value; break;
        default:
            Console.Error.WriteLine($"unknown option '{args[i]}' (--cases N, --kills K, --seed S)");
            return 2;
    }
}
if (args.Length % 2 != 0)
{
    Console.Error.WriteLine("usage: Vrindo.FileFuzzer [--cases N] [--kills K] [--seed S]");
    return 2;
}
var figures = FileFuzzer.Run(cases, kills, seed, Console.WriteLine);
Console.WriteLine(figures);
foreach (var problem in figures.Problems) Console.WriteLine("  " + problem);
return figures.Clean ? 0 : 1;
