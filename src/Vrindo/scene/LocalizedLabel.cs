using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Platform;

namespace Vrindo.Services;

/// <summary>Keeps a label on the text of a key, re-read whenever the language's texts change.</summary>
public sealed class LocalizedLabel : Component
{
    private string key;
    private LocalizationService? subscribed;

    public LocalizedLabel() : this("") { }

    /// <param name="format">Fills the text's markers ("#d#", "##s##") after each lookup.</param>
    public LocalizedLabel(string key, Func<string, string>? format = null)
    {
        this.key = key;
        Format = format;
    }

    public string Key
    {
        get => key;
        set
        {
            key = value;
            Refresh();
        }
    }

    public Func<string, string>? Format { get; set; }

    public void Refresh()
    {
        if (Node?.GetComponent<Label>() is not { } label) return;
        var text = key.Length == 0 ? "" : Localization.Get(key);
        label.Text = Format != null ? Format(text) : text;
    }

    protected override void OnEnable()
    {
        subscribed = Localization.Service;
        if (subscribed != null) subscribed.StringsChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (subscribed != null) subscribed.StringsChanged -= Refresh;
        subscribed = null;
    }
}
