using System.Text;

namespace Vrindo.FileFuzzer;

/// <summary>Damages a file's bytes the ways disks, crashes and curious players do.</summary>
public static class Mutator
{
    private static readonly byte[][] BadUtf8 = [[0xff], [0xfe, 0xff], [0xc3, 0x28], [0xe2, 0x28, 0xa1], [0xf0, 0x90, 0x28, 0xbc], [0xc0, 0xaf], [0xed, 0xa0, 0x80]];

    private static readonly string[] JsonPieces = ["{", "}", "[", "]", "\"", ":", ",", "null", "1e400", "-0", "NaN", "\\u0000", "\\ud800", "true", "{\"a\":", "[[[[[[[[", "\"\\"];

    public static byte[] Mutate(byte[] sample, bool text, Random random)
    {
        var bytes = new List<byte>(sample);
        int steps = random.Next(1, 4);
        for (int s = 0; s < steps; s++) Step(bytes, text, random);
        return [.. bytes];
    }

    private static void Step(List<byte> bytes, bool text, Random random)
    {
        int at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
        switch (random.Next(text ? 11 : 8))
        {
            case 0: // a flipped bit
                if (bytes.Count > 0) bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1: // a byte replaced
                if (bytes.Count > 0) bytes[at] = (byte)random.Next(256);
                break;
            case 2: // cut short, as a write interrupted
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 3: // random bytes inserted
                bytes.InsertRange(at, RandomBytes(random, random.Next(1, 32)));
                break;
            case 4: // a run of bytes lost
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 64)));
                break;
            case 5: // a run repeated
                {
                    int length = Math.Min(bytes.Count - at, random.Next(1, 64));
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
                }
            case 6: // zeros where a block was
                for (int i = at; i < Math.Min(bytes.Count, at + random.Next(1, 512)); i++) bytes[i] = 0;
                break;
            case 7: // nothing of the original
                bytes.Clear();
                bytes.AddRange(RandomBytes(random, random.Next(0, 4096)));
                break;
            case 8: // bytes that are no UTF-8, inside the text
                bytes.InsertRange(StringInside(bytes, random) ?? at, BadUtf8[random.Next(BadUtf8.Length)]);
                break;
            case 9: // JSON that almost is
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(JsonPieces[random.Next(JsonPieces.Length)]));
                break;
            default: // deep nesting
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(new string('[', random.Next(60, 5000))));
                break;
        }
    }

    // Just after an opening quote, so the bad bytes land inside a name or a text.
    private static int? StringInside(List<byte> bytes, Random random)
    {
        for (int tries = 0; tries < 20 && bytes.Count > 0; tries++)
        {
            int i = random.Next(bytes.Count);
            if (bytes[i] == (byte)'"') return i + 1;
        }
        return null;
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
