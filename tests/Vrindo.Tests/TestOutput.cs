namespace Vrindo.Tests;

/// <summary>Where tests leave pictures for a person to look at: a folder of each test run's own, so
/// suites run side by side never write the same file.</summary>
internal static class TestOutput
{
    public static string PathFor(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vrindo-test-output", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }
}
