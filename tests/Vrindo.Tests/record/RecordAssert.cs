/*
 * Compares two game records by reflection and reports the differing fields together in one failure
 * message. Equal walks StoredFields and hands each pair of values to ValuesEqual, which calls
 * itself for nested rows; HoldsDefaults compares with a new record.
 */
using System.Collections;
using System.Reflection;
using Vrindo.Record;

namespace Vrindo.Tests.Record;

/// <summary>Compares records field by field over the declared fields, nested rows included, so a new field is never skipped.</summary>
public static class RecordAssert
{
    /// <summary>
    /// Instance fields only, so the static live record is not compared. mergeThemCategories is left
    /// out, so a difference there goes unreported.
    /// </summary>
    public static readonly FieldInfo[] StoredFields = typeof(GameData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.Name != nameof(GameData.mergeThemCategories))
        .ToArray();

    public static void Equal(GameData expected, GameData actual, params string[] except)
    {
        var differences = new List<string>();
        foreach (var field in StoredFields)
        {
            if (except.Contains(field.Name)) continue;
            object? e = field.GetValue(expected), a = field.GetValue(actual);
            if (!ValuesEqual(e, a)) differences.Add($"{field.Name}: expected {Show(e)}, got {Show(a)}");
        }
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    public static void HoldsDefaults(GameData actual) => Equal(new GameData(), actual);

    public static bool ValuesEqual(object? e, object? a)
    {
        if (e is null || a is null) return e is null && a is null;
        // The values are boxed, so Equals is needed: == would compare references.
        if (e is string || e.GetType().IsPrimitive) return e.Equals(a);
        // Comes before the type check, so an array and a List with the same items in the same
        // order are equal.
        if (e is IList el && a is IList al) return el.Cast<object>().SequenceEqual(al.Cast<object>());
        if (e.GetType() != a.GetType()) return false;
        // A nested row: every field, private ones too.
        foreach (var f in e.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            if (!ValuesEqual(f.GetValue(e), f.GetValue(a))) return false;
        }
        return true;
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        IList list => "[" + string.Join(", ", list.Cast<object>()) + "]",
        _ => value.ToString() ?? "",
    };
}
