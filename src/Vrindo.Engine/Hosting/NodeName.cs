using System.Globalization;

namespace Vrindo.Engine.Hosting;

/// <summary>A node named in a script: "GridItem" for the first of that name, "GridItem#2" for the third.</summary>
internal readonly record struct NodeName(string Name, int? Index)
{
    public static NodeName Parse(string word, int line)
    {
        var hash = word.LastIndexOf('#');
        if (hash < 0) return new NodeName(word, null);
        if (hash == 0 || !int.TryParse(word[(hash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            throw new ScriptException(line, $"'{word}' is not a node name (NAME or NAME#n, n counted from 0)");
        return new NodeName(word[..hash], index);
    }
}
