namespace Vrindo.Platform;

/// <summary>A named value of an analytics event: a text, a whole number or a real number.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, <see cref="long"/> or <see cref="float"/>.</summary>
    public object Value { get; }

    public static AnalyticsParameter Text(string name, string value) => new(name, value ?? "");

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "named after the analytics service's parameter kind")]
    public static AnalyticsParameter Integer(string name, long value) => new(name, value);

    public static AnalyticsParameter Real(string name, float value) => new(name, value);
}
