using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The list of interface languages, each by its own name; choosing one switches every text at
/// once and is remembered.</summary>
public sealed class DialogLanguage : Dialog
{
    /// <summary>Makes one item under the grid: a button with its label, the current language marked.</summary>
    public delegate (Button button, Label label) ItemTemplate(Node grid, string name, bool current);

    public ItemTemplate languageItemTemplate = null!;
    public Node gridContainer = null!;
    public MainController mainController = null!;

    public override void ShowPanel() => frame.Open(() =>
    {
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
        GenerateItemsUI();
    });

    public void GenerateItemsUI()
    {
        Empty();
        var service = LanguageManager.instance?.Service;
        if (service == null) return;
        var locales = service.AvailableLocales;
        for (var i = 0; i < locales.Count; i++) CreateItem(locales[i], i);
        gridContainer.GetComponent<GridLayout>()?.Rebuild();
    }

    public void Empty() => gridContainer.DestroyChildren();

    public void CreateItem(string locale, int i)
    {
        var current = LanguageManager.instance?.Service.SelectedLocale == locale;
        var (button, label) = languageItemTemplate(gridContainer, "langItem_" + i, current);
        button.RemoveAllListeners();
        var index = i;
        button.AddListener(() => OnSelectLanguage(index));
        label.Text = LanguageManager.NativeName(locale);
    }

    public void OnSelectLanguage(int index)
    {
        LanguageManager.LocaleSelected(index);
        OnClose();
    }
}
