/*
 * Reads and writes the game record by field name through reflection, so a new public field of
 * GameData is reached without a change here as long as its type is handled. TrySet turns text into
 * the field's type, tries it on a copy with the record checks, and only then copies the result
 * into GameData.current and saves. RecordJson walks the same fields the other way, with ToJson and
 * Row calling each other for nested rows. Type support is spread over TryConvert, Describe and
 * ToJson, which have to be kept in step.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vrindo.Engine.Hosting;
using Vrindo.Record;

namespace Vrindo;

/// <summary>The QA commands on the game record: set a field from text and save; the record as JSON.</summary>
public sealed class RecordScript : IScriptGame
{
    /// <summary>
    /// Numbers are read the same way whatever the machine's language: 0.5 is a half, with a point.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// Returns false with a reason, before the live record is written or saved, when the field is
    /// unknown, the text does not convert or the checks object. The reason is empty on success.
    /// </summary>
    public bool TrySet(Vrindo.Engine.Core.Scene scene, string field, string value, out string reason)
    {
        reason = "";
        // Only public instance fields match, by exact name and case; properties are not found.
        var info = typeof(GameData).GetField(field, BindingFlags.Public | BindingFlags.Instance);
        if (info == null)
        {
            reason = $"the record has no field '{field}'";
            return false;
        }
        if (!TryConvert(info.FieldType, value, out var converted))
        {
            reason = $"'{value}' is not a value for {field} ({Describe(info.FieldType)})";
            return false;
        }
        // The value goes through the checks of a loaded record, on a copy: the live record only takes a value that passes.
        var trial = SaveSystem.Copy(GameData.current);
        info.SetValue(trial, converted);
        var repairs = new List<RecordCheck.Repair>();
        if (RecordCheck.Check(trial, repairs) is string problem)
        {
            reason = $"'{value}' is out of range for {field}: {problem}";
            return false;
        }
        // Only a repair to the named field counts as a refusal; repairs to other fields stay in
        // the copy. When none matches, Find gives a default value and the pattern fails.
        if (repairs.Find(r => r.Field == field) is { Field: not null } refused)
        {
            reason = $"'{value}' is out of range for {field}: {refused.What}" + Hint(field);
            return false;
        }
        // What follows from the value comes with it (a tool brings its row and its damage), so the file stays one the game reads as it is.
        GameData.current.CopyFrom(trial);
        GameData.Save();
        scene.FindComponent<Game.MainController>()?.RefreshCounters();
        return true;
    }

    /// <summary>
    /// Names the field to set instead when the refused one is derived from it; other fields add
    /// nothing to the reason.
    /// </summary>
    private static string Hint(string field) => field switch
    {
        nameof(GameData.currentEquipmentDamage) or nameof(GameData.currentEquipmentItem) =>
            "; the damage follows the tool and the level: set currentEquipment instead (diamond, say)",
        nameof(GameData.currentLevel) => "; the row follows the level: set level instead",
        _ => "",
    };

    public string RecordJson()
    {
        var json = new JsonObject();
        foreach (var f in typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance))
            json[f.Name] = ToJson(f.GetValue(GameData.current));
        return json.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static JsonNode? ToJson(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            // Tested before IEnumerable because a string is also a sequence: it would be taken
            // apart into chars, which have no case here.
            case string s:
                return JsonValue.Create(s);
            case bool b:
                return JsonValue.Create(b);
            case int i:
                return JsonValue.Create(i);
            case long l:
                return JsonValue.Create(l);
            case float f:
                return JsonValue.Create(f);
            case IEnumerable list:
                var array = new JsonArray();
                foreach (var item in list) array.Add(ToJson(item));
                return array;
            case Level row:
                return Row(typeof(Level), row);
            case Equipment row:
                return Row(typeof(Equipment), row);
            default:
                // A record field of a new type ends here and fails the whole dump until it gets a
                // case above.
                throw new NotSupportedException($"the record dump has no form for {value.GetType().Name}");
        }
    }

    // A nested row: every field by its name, private ones included. The type is named where it is
    // known, so a trimmed build keeps its fields.
    private static JsonObject Row(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] Type type,
        object value)
    {
        var obj = new JsonObject();
        // Names with '<' belong to the hidden fields behind auto-properties and are left out.
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            if (!f.Name.Contains('<')) obj[f.Name] = ToJson(f.GetValue(value));
        return obj;
    }

    /// <summary>
    /// When a parse fails, no later branch matches the type, so value stays null and the result is
    /// false. A type without a branch ends the same way.
    /// </summary>
    private static bool TryConvert(Type type, string text, out object? value)
    {
        value = null;
        text = text.Trim();
        if (type == typeof(string))
        {
            // Outer quotes come off after the trim, which lets a value keep spaces at its ends; a
            // lone quote mark stays as it is.
            value = text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;
            return true;
        }
        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, Inv, out var i)) value = i;
        else if (type == typeof(long) && long.TryParse(text, NumberStyles.Integer, Inv, out var l)) value = l;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, Inv, out var f) && float.IsFinite(f)) value = f;
        else if (type == typeof(bool) && bool.TryParse(text, out var b)) value = b;
        else if (type == typeof(List<string>)) value = Split(text).ToList();
        else if (type == typeof(List<int>))
        {
            var parts = Split(text).ToList();
            var ints = new List<int>();
            foreach (var p in parts)
            {
                // One bad entry refuses the whole list, while empty text or [] gives an empty
                // list.
                if (!int.TryParse(p, NumberStyles.Integer, Inv, out var n)) return false;
                ints.Add(n);
            }
            value = ints;
        }
        return value != null;
    }

    /// <summary>
    /// Brackets and quotes are optional: ["a", "b"] and a, b both give a and b. Empty entries are
    /// dropped, so [1, 2,] gives 1 and 2.
    /// </summary>
    private static IEnumerable<string> Split(string text) =>
        text.Trim('[', ']').Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(s => s.Trim('"'));

    private static string Describe(Type t) =>
        t == typeof(int) ? "a whole number" : t == typeof(long) ? "a whole number" : t == typeof(float) ? "a number" :
        t == typeof(bool) ? "true or false" : t.IsGenericType ? "a comma-separated list" : "not settable from a script";
}
