using Vrindo.Engine.Core;
using Vrindo.Game;

namespace Vrindo.Dialogs;

/// <summary>
/// The scene's dialogs, found by type, and the stack of those open: opening pushes, closing pops.
/// The back key answers the top one; the egg's taps, Space and the bonus-round countdown wait while an
/// open one holds the egg. Every <see cref="Dialog"/> joins when it is added to the scene; another
/// panel (the games service's) joins with <see cref="Register{T}"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "it is the modal stack of dialogs")]
public sealed class DialogStack
{
    private readonly List<IBackKeyHandler> registered = new();
    private readonly List<IBackKeyHandler> open = new();

    /// <summary>The scene's stack, made on first use.</summary>
    public static DialogStack Of(Scene scene) => scene.Services.TryGet<DialogStack>() ?? scene.Services.Set(new DialogStack());

    public T Register<T>(T panel) where T : class, IBackKeyHandler
    {
        if (registered.Contains(panel)) return panel;
        registered.Add(panel);
        if (panel.isOpen) Opened(panel);
        return panel;
    }

    /// <summary>The registered dialog of that type (or implementing it), null when the scene has none.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var panel in registered)
            if (panel is T found) return found;
        return null;
    }

    public bool Has<T>() where T : class => Get<T>() != null;

    /// <summary>Opens the dialog of that type; false when the scene has none.</summary>
    public bool Show<T>() where T : class
    {
        if (Get<T>() is not Dialog dialog) return false;
        dialog.ShowPanel();
        return true;
    }

    /// <summary>Every panel of the scene, in the order they joined.</summary>
    public IReadOnlyList<IBackKeyHandler> Registered => registered;

    /// <summary>The open panels, the first opened first.</summary>
    public IReadOnlyList<IBackKeyHandler> Open => open;

    /// <summary>The panel opened last that is still open: the one the back key answers.</summary>
    public IBackKeyHandler? Top => open.Count > 0 ? open[^1] : null;

    /// <summary>True while an open panel holds the egg, Space and the countdown.</summary>
    public bool HoldsTheEgg
    {
        get
        {
            foreach (var panel in open)
                if (panel is IBlockingDialog) return true;
            return false;
        }
    }

    /// <summary>A panel became open: it goes on top.</summary>
    public void Opened(IBackKeyHandler panel)
    {
        open.Remove(panel);
        open.Add(panel);
    }

    public void Closed(IBackKeyHandler panel) => open.Remove(panel);
}
