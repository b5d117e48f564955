namespace Vrindo.Engine.Text;

/// <summary>Where a line may not break, as Chinese and Japanese typesetting has it (and the same
/// marks in other scripts): no line starts with a closing mark, a small kana or the long-vowel mark,
/// and none ends with an opening bracket.</summary>
public static class LineBreaks
{
    private const string NoStart =
        "、。，．：；！？ー～・…‥）」』】〉》〕｝］〙〗゛゜ヽヾゝゞ々" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ" +
        "!?,.:;)]}»›%";

    private const string NoEnd = "（「『【〈《〔｛［〘〖([{«‹";

    public static bool MayNotStartALine(char c) => NoStart.Contains(c, StringComparison.Ordinal);

    public static bool MayNotEndALine(char c) => NoEnd.Contains(c, StringComparison.Ordinal);
}
