using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>Other games of ours: each item, in its own colours, opens its page. The items are made at
/// each opening and removed when the dialog has closed.</summary>
public sealed class DialogMoreGames : Dialog, IBlockingDialog
{
    /// <summary>The pieces of one item the list fills in.</summary>
    public sealed record GridItem(Button button, Image background, Image icon, Label title);

    /// <summary>Makes one item under the grid.</summary>
    public delegate GridItem GridItemTemplate(Node grid, string name);

    public MoreGamesItem[] gameList = [];
    public Node gridView = null!;
    public GridItemTemplate itemTemplate = null!;

    public override void ShowPanel() => frame.Open(() =>
    {
        InitGameList();
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
    });

    public void InitGameList()
    {
        if (gameList.Length == 0) return;
        try
        {
            for (var i = 0; i < gameList.Length; i++)
            {
                var game = gameList[i];
                // The index counts every entry, listed or not, so item names stay put.
                if (string.IsNullOrEmpty(game.urlAndroid)) continue;
                var item = itemTemplate(gridView, "GridItem_" + i);
                item.button.RemoveAllListeners();
                item.button.AddListener(() => OnButtonClick("android", game.title, game.urlAndroid));
                item.icon.Path = game.image;
                item.background.Color = Colors.FromHex(game.titleBgColor);
                item.title.Text = game.title;
                item.title.Color = Colors.FromHex(game.titleTextColor);
            }
        }
        catch (FormatException e)
        {
            Log.Warn($"more games: a colour of the list cannot be read ({e.Message}); the list stops there");
        }
        gridView.GetComponent<GridLayout>()?.Rebuild();
    }

    public void OnButtonClick(string platform, string gameName, string url)
    {
        AnalyticsInit.MoreGamesLog(platform, gameName);
        // A web page that could not be opened is named, so the player can open it by hand.
        if (!GameManager.OpenLink(url) && GameManager.IsWebAddress(url))
            Scene.FindComponent<Toast>()?.Show(Localization.Get("more_games_no_browser").Replace("##s##", url, StringComparison.Ordinal), 5);
    }

    public void RemoveGridItems() => gridView.DestroyChildren();

    public override void OnComplete() => RemoveGridItems();
}
