using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;

namespace Vrindo.Dialogs;

/// <summary>A dialog of the main screen: the frame's members, and closing through the frame. Each dialog
/// says how it opens and what, if anything, differs when it closes.</summary>
public abstract class Dialog : Component, IBackKeyHandler
{
    private readonly DialogFrame dialogFrame = null!;

    public DialogFrame frame
    {
        get => dialogFrame;
        init
        {
            dialogFrame = value;
            value.OpenChanged = open =>
            {
                var stack = Node?.Scene is { } scene ? DialogStack.Of(scene) : null;
                if (open) stack?.Opened(this);
                else stack?.Closed(this);
            };
        }
    }

    public Node dialogPanel => frame.dialogPanel;

    public Node dialogContainer => frame.dialogContainer;

    public Node background => frame.background!;

    public Node dialogBox => frame.dialogBox;

    public Node panel => frame.panel!;

    public Button dialogClose => frame.dialogClose ?? throw new InvalidOperationException($"{GetType().Name} has no close button");

    public bool isOpen
    {
        get => frame.isOpen;
        set => frame.isOpen = value;
    }

    public abstract void ShowPanel();

    /// <summary>Every dialog joins its scene's stack as it is added.</summary>
    protected override void Awake() => DialogStack.Of(Scene).Register(this);

    public virtual void ClosePanel() => OnClose();

    public void OnCancel() => ClosePanel();

    /// <summary>The close sequence; <see cref="OnComplete"/> follows when the panel has left.</summary>
    public virtual void OnClose() => frame.Close(OnComplete);

    /// <summary>What a dialog does once its close has ended (the frame itself is already reset).</summary>
    public virtual void OnComplete() { }

    /// <summary>The phone's back key closes the dialog as its close button would.</summary>
    public virtual void OnBackKey() => ClosePanel();
}
