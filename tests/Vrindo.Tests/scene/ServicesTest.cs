using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Platform;
using Vrindo.Services;
using Vrindo.Tests.Engine;

namespace Vrindo.Tests.Services;

/// <summary>Tests of the phone's services, on scenes of the headless host torn down afterwards.</summary>
public abstract class ServicesTest : TestBase
{
    private readonly List<HeadlessHost> hosts = [];

    protected ServicesTest() : base("services") { }

    /// <summary>Small tables in two languages, with gaps, to see where each text comes from.</summary>
    protected static readonly Dictionary<string, string> FixtureTables = new()
    {
        ["en"] = """{ "ui_close": "Close", "ui_play": "Play", "only_english": "Only in English" }""",
        ["fr"] = """{ "ui_close": "Fermer", "ui_play": "Jouer" }""",
        ["de"] = """{ "ui_close": "Schließen" }""",
    };

    protected static LocalizationService FixtureService(Dictionary<string, string>? tables = null)
    {
        var source = tables ?? FixtureTables;
        return new LocalizationService(readTable: code => source.GetValueOrDefault(code));
    }

    /// <summary>An empty scene with a world and an interface root under their cameras.</summary>
    protected (HeadlessHost host, Node ui) Scene()
    {
        var (host, _, ui) = EngineFixture.Empty();
        hosts.Add(host);
        return (host, ui);
    }

    /// <summary>A scene running the localization service and the language manager.</summary>
    protected (HeadlessHost host, Node ui, LocalizationService service, LanguageManager manager) LanguageScene(LocalizationService? service = null)
    {
        var (host, ui) = Scene();
        var node = ui.CreateChild("Localization");
        var s = node.AddComponent(service ?? FixtureService());
        var manager = node.AddComponent(new LanguageManager(s));
        return (host, ui, s, manager);
    }

    protected static void StepUntil(HeadlessHost host, Func<bool> done, int maxFrames = 30)
    {
        for (var i = 0; i < maxFrames && !done(); i++) host.Step();
        Assert.True(done(), $"not done after {maxFrames} frames");
    }

    protected string[] FilesLike(string pattern) => Directory.Exists(dataDir) ? Directory.GetFiles(dataDir, pattern) : [];

    protected override void TearDown()
    {
        foreach (var host in hosts)
            foreach (var root in host.Scene.Roots.ToArray())
                root.Destroy();
    }
}
