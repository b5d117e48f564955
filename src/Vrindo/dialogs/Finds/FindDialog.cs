using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Dialogs.Finds;

/// <summary>What the two finds share: a tap's check against the find's rule, and an opening whose close
/// and OK buttons both close it; each find says what it found and what its close pays.</summary>
public abstract class FindDialog : Dialog, IBlockingDialog
{
    /// <summary>The rule this find is drawn by.</summary>
    protected abstract FindRule Rule { get; }

    public abstract Button okButton { get; }

    /// <summary>Draws what was found and shows it, as the dialog opens.</summary>
    public abstract void SetEggsFound();

    /// <summary>The find check of a tap, before its damage.</summary>
    public void Check()
    {
        if (Rule.Check(GameData.current, Device.Random)) ShowPanel();
    }

    public FindRule GetEggFoundStages() => Rule;

    public override void ShowPanel() => frame.Open(() =>
    {
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
        okButton.RemoveAllListeners();
        okButton.AddListener(OnClose);
        SetEggsFound();
    });
}
