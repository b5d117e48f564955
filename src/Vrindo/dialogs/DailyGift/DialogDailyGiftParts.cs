using Vrindo.Engine.Core;
using Vrindo.Engine.UI;

namespace Vrindo.Dialogs;

/// <param name="gridView">Holds one item per gift, laid out by its grid.</param>
/// <param name="newItem">Adds an item to the grid: a button named "GridItem" with child [0] a label and [1] an image.</param>
/// <param name="eggSkins">[0] the covered egg, [1] a hits gift, [2] a super-egg gift.</param>
public sealed record DialogDailyGiftParts(Node gridView, Func<Node> newItem, string[] eggSkins)
{
    public GridLayout Grid => gridView.GetComponent<GridLayout>()!;
}
