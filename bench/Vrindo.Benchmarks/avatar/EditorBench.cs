using Vrindo.Art;
using Vrindo.AvatarEditor;
using Vrindo.Benchmarks.Game;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;

namespace Vrindo.Benchmarks.AvatarEditor;

/// <summary>The game on the headless host in a fresh folder, with the avatar editor open and a number of parts placed.</summary>
public sealed class EditorBench
{
    public required string Folder { get; init; }
    public required HeadlessHost Host { get; init; }
    public required AvatarEditorUI Editor { get; init; }

    public static EditorBench Open(int parts)
    {
        var host = BenchGame.NewHost();
        host.Step(30);
        var editor = host.Scene.FindComponent<AvatarEditorUI>()!;
        editor.InitAvatarEditor();
        var items = AvatarCatalogue.Parts.Where(p => p.fromLevel == 1).ToList();
        for (var i = 0; i < parts; i++) editor.OnAvatarContentItemClicked(items[i % items.Count]);
        host.Step(60);
        return new EditorBench { Folder = Device.DataDirectory, Host = host, Editor = editor };
    }
}
