using Vrindo.AvatarEditor;
using Vrindo.Engine.Core;

namespace Vrindo.Dialogs;

/// <summary>How to decorate the egg: opened from the avatar editor, which takes no touches while it is up.</summary>
public sealed class DialogHelp : Dialog, Game.IBlockingDialog
{
    public AvatarEditorUI? avatarEditor;

    // Whether the editor took touches when the help came up: closing gives that back, and no more.
    private bool editorWasOpen;

    protected override void Start() => avatarEditor ??= Scene.FindComponent<AvatarEditorUI>();

    public override void ShowPanel()
    {
        if (avatarEditor != null)
        {
            editorWasOpen = avatarEditor.isAvatarEditorUIOpen;
            avatarEditor.isAvatarEditorUIOpen = false;
        }
        frame.Open(() =>
        {
            dialogClose.RemoveAllListeners();
            dialogClose.AddListener(OnClose);
        });
    }

    public override void OnComplete()
    {
        if (avatarEditor != null && editorWasOpen) avatarEditor.isAvatarEditorUIOpen = true;
        editorWasOpen = false;
    }
}
