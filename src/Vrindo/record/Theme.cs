namespace Vrindo.Record;

/// <summary>One egg theme: the six pictures of an egg, one per cracking stage.</summary>
public sealed class Theme
{
    private string id;
    private string name;
    private string themeType;
    private float price;
    private int fromLevel;
    private bool available;
    private string availableAfter;

    public Theme(string id, string name, string type, float price, int fromLevel = 1, bool available = false, string availableAfter = "")
    {
        this.id = id;
        this.name = name;
        themeType = type;
        this.price = price;
        this.fromLevel = fromLevel;
        this.available = available;
        this.availableAfter = availableAfter;
    }

    public string GetId() => id;

    public void SetId(string id) => this.id = id;

    public string GetName() => name;

    public void SetName(string name) => this.name = name;

    /// <summary>"basic" (fits any egg) or "pro" (a level's own theme).</summary>
    public string GetThemeType() => themeType;

    public void SetSkinType(string type) => themeType = type;

    public float GetPrice() => price;

    public void SetPrice(float price) => this.price = price;

    public int GetFromLevel() => fromLevel;

    public void SetFromLevel(int fromLevel) => this.fromLevel = fromLevel;

    public bool GetAvailable() => available;

    public void SetAvailable(bool available) => this.available = available;

    public void SetAvailableAfter(string availableAfter) => this.availableAfter = availableAfter;

    /// <summary>The unlock rule as "label" ("free" or "hits") and "type" (for "hits", the number after it).</summary>
    public Dictionary<string, string> GetAvailableAfter()
    {
        if (availableAfter.Contains("free", StringComparison.Ordinal)) return UnlockRule.Of("free", "free");
        return UnlockRule.Hits(availableAfter) ?? UnlockRule.Of("free", "free");
    }
}
