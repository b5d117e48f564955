/*
 * Turns the argument array into one immutable record that the rest of the start-up reads. Parse
 * walks the arguments from left to right, takes the following argument where an option needs a
 * value, stops at the first mistake, and then checks the combinations that no single argument can
 * show. A record comes back even on failure, holding whatever had been read by then, so the caller
 * must look at the error before using it.
 */
using System.Globalization;

namespace Vrindo.Desktop;

/// <summary>The command line.</summary>
internal sealed record Options(string? Script, bool Headless, string? DataDir, int? Seed, bool Demo, bool Help, bool Version, bool Verbose = false)
{
    /// <summary>--export-save FILE: the saved game into one file, then exit.</summary>
    public string? ExportSave { get; init; }

    /// <summary>--import-save FILE: a checked saved game into the data folder, then exit.</summary>
    public string? ImportSave { get; init; }

    /// <summary>
    /// Printed as it stands for --help. A new option needs a line here as well as a case in Parse,
    /// since nothing ties the two together.
    /// </summary>
    public const string Usage = """
        Usage: Vrindo.Desktop [options]

          --script FILE    play a QA script (one command a line; see README)
          --headless       with --script: run without a window, faster than real time
          --data-dir DIR   keep the save file, settings and logs in DIR
          --seed N         seed the game's random draws (whole number)
          --demo           show the engine's demo scene instead of the game
          --verbose        show the game's debug lines on the console
          --export-save FILE  write the saved game (record and decoration) into FILE and exit
          --import-save FILE  check FILE fully and make it the saved game (the old one is kept in
                           backups/), then exit; code 2 with the reason when it is refused
          --help           show this help
          --version        show the version
        """;

    /// <summary>Reads the arguments; a wrong one gives a one-line reason.</summary>
    public static Options Parse(string[] args, out string? error)
    {
        error = null;
        string? script = null, dataDir = null, exportSave = null, importSave = null;
        int? seed = null;
        bool headless = false, demo = false, help = false, version = false, verbose = false;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Takes the following argument and moves i past it, so the loop does not read it again
            // as an option; call it once per option. Only a leading double dash stops it: '--seed
            // -5' gives -5, while '--script --demo' gives null.
            string? Value()
            {
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--script":
                    script = Value();
                    if (script == null) error = "--script needs a file";
                    break;
                case "--data-dir":
                    dataDir = Value();
                    if (dataDir == null) error = "--data-dir needs a folder";
                    // An empty or blank name would be the current folder or a folder named by spaces, never what was meant.
                    else if (string.IsNullOrWhiteSpace(dataDir)) error = "--data-dir needs a folder name, not an empty one";
                    else if (dataDir.Contains('\0', StringComparison.Ordinal)) error = "--data-dir holds a character no folder name can";
                    break;
                case "--seed":
                    var text = Value();
                    // The invariant culture reads the number alike on every system. A sign is
                    // allowed; '1.5' or a number beyond the int range is refused. Without the
                    // option seed stays null, which keeps that case apart from a given 0.
                    if (text == null || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
                        error = "--seed needs a whole number";
                    else seed = s;
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--demo":
                    demo = true;
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                case "--version":
                    version = true;
                    break;
                case "--verbose":
                    verbose = true;
                    break;
                case "--export-save":
                    exportSave = Value();
                    if (string.IsNullOrWhiteSpace(exportSave)) error = "--export-save needs a file";
                    break;
                case "--import-save":
                    importSave = Value();
                    if (string.IsNullOrWhiteSpace(importSave)) error = "--import-save needs a file";
                    break;
                default:
                    error = $"unknown option '{a}' (try --help)";
                    break;
            }
            // Leaves the loop, which the breaks inside the switch cannot do, so a later argument
            // does not overwrite the first reason.
            if (error != null) break;
        }
        // Combinations are checked after the loop because options may come in any order:
        // '--headless --script a' is accepted. Each check needs error to be null still, so a
        // single reason is reported.
        if (error == null && headless && script == null) error = "--headless needs --script";
        if (error == null && exportSave != null && importSave != null) error = "--export-save and --import-save are one at a time";
        if (error == null && (exportSave ?? importSave) != null && script != null) error = "--export-save and --import-save run without --script";
        return new Options(script, headless, dataDir, seed, demo, help, version, verbose) { ExportSave = exportSave, ImportSave = importSave };
    }
}
