/*
 * Checks the slot file's format on its bytes and then on the disk, without a running game. Sample
 * gives the avatar that most tests write; its bytes are read back through TryRead and compared by
 * SameAs, or walked as plain MessagePack by Keys. One test builds an older file by hand, so its
 * map headers must agree with what is written after them. The last one goes through
 * BinarySerializer, with the data folder and log lines that come from TestBase.
 */
using System.Buffers;
using MessagePack;
using Vrindo.AvatarEditor;

namespace Vrindo.Tests.AvatarEditor;

/// <summary>The slot file's bytes and its protection, as the record's are.</summary>
public sealed class AvatarSlotFileTests() : TestBase("slots")
{
    /// <summary>
    /// Ids, content, places, angles and orders differ from part to part (angles of 0, 30 and 60
    /// degrees), so parts that were mixed up or read twice would show.
    /// </summary>
    private static Avatar Sample()
    {
        var avatar = new Avatar { slot = 0 };
        for (var i = 0; i < 3; i++)
        {
            avatar.partList.Add(new AvatarPartItem
            {
                id = 40 + i,
                contentItemid = 101 + i,
                position = new AvatarVector3(0.5f * i, -1.25f, 0),
                rotation = AvatarQuaternion.FromEuler(0, 0, 30 * i),
                scale = new AvatarVector3(1.5f, 1.5f, 1),
                sortingOrder = 102 + i,
            });
        }
        return avatar;
    }

    /// <summary>
    /// The counts are compared first because Zip stops at the shorter list and would overlook
    /// missing parts. Floats are compared exactly, as the file keeps them unrounded.
    /// </summary>
    private static bool SameAs(Avatar a, Avatar b) =>
        a.slot == b.slot && a.partList.Count == b.partList.Count && a.partList.Zip(b.partList).All(p =>
            p.First.id == p.Second.id && p.First.contentItemid == p.Second.contentItemid && p.First.position == p.Second.position &&
            p.First.rotation == p.Second.rotation && p.First.scale == p.Second.scale && p.First.sortingOrder == p.Second.sortingOrder);

    [Fact]
    public void Every_single_bit_flipped_in_a_slot_file_is_caught_or_changes_nothing()
    {
        var whole = AvatarSlotFormat.Write(Sample());
        int changed = 0;
        for (int bit = 0; bit < whole.Length * 8; bit++)
        {
            var flipped = (byte[])whole.Clone();
            // Bit 13, for example, is in byte 1 with the mask 1 << 5 = 32. Each round starts from
            // a fresh copy, so just one bit is wrong at a time.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            // A refused file is fine, and so is one that reads as the same avatar. Only a file
            // that is accepted with other content counts.
            if (AvatarSlotFormat.TryRead(flipped, out var read, out _) && !SameAs(Sample(), read!)) changed++;
        }
        Assert.Equal(0, changed);
    }

    /// <summary>
    /// The reader is a struct that keeps its own position, so it is passed by ref; a copy would
    /// leave the caller at the old place and it would read the same bytes again. The set keeps one
    /// of each name, however many parts repeat it.
    /// </summary>
    private static void Keys(ref MessagePackReader reader, HashSet<string> into)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Map:
                var count = reader.ReadMapHeader();
                for (var i = 0; i < count; i++)
                {
                    into.Add(reader.ReadString()!);
                    Keys(ref reader, into);
                }
                break;
            case MessagePackType.Array:
                var length = reader.ReadArrayHeader();
                for (var i = 0; i < length; i++) Keys(ref reader, into);
                break;
            default:
                // A plain value has no names in it, but it must still be passed over to reach the
                // next key.
                reader.Skip();
                break;
        }
    }

    [Fact]
    public void A_slot_file_names_only_the_members_of_its_records()
    {
        var reader = new MessagePackReader(AvatarSlotFormat.Write(Sample()));
        var keys = new HashSet<string>();
        Keys(ref reader, keys);

        Assert.Equal(
            ["checksum", "contentItemid", "id", "partList", "position", "rotation", "scale", "slot", "sortingOrder", "w", "x", "y", "z"],
            keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_slot_file_with_the_computed_members_of_earlier_versions_still_loads()
    {
        // As the game wrote it before: no checksum, and "XY", "IsFinite", "ZDegrees" beside the named members.
        var buffer = new ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(buffer);
        w.WriteMapHeader(2);
        w.Write("slot");
        w.Write(0);
        w.Write("partList");
        w.WriteArrayHeader(1);
        // The header states the number of pairs, not of values: id, contentItemid, position,
        // rotation, scale and sortingOrder make 6. The position below has 5, its three axes and
        // two computed members.
        w.WriteMapHeader(6);
        w.Write("id");
        w.Write(7L);
        w.Write("contentItemid");
        w.Write(103);
        w.Write("position");
        w.WriteMapHeader(5);
        w.Write("x");
        w.Write(1.5f);
        w.Write("y");
        w.Write(-2f);
        w.Write("z");
        w.Write(0f);
        w.Write("XY");
        w.WriteArrayHeader(2);
        w.Write(1.5f);
        w.Write(-2f);
        w.Write("IsFinite");
        w.Write(true);
        w.Write("rotation");
        w.WriteMapHeader(6);
        // A turn of 60 degrees about z has z = sin 30° = 0.5 and w = cos 30° = 0.8660254, so the
        // angle checked at the end follows from these two.
        foreach (var (name, value) in new[] { ("x", 0f), ("y", 0f), ("z", 0.5f), ("w", 0.8660254f), ("ZDegrees", 60f) })
        {
            w.Write(name);
            w.Write(value);
        }
        w.Write("IsFinite");
        w.Write(true);
        w.Write("scale");
        w.WriteMapHeader(3);
        foreach (var name in new[] { "x", "y", "z" })
        {
            w.Write(name);
            w.Write(2f);
        }
        w.Write("sortingOrder");
        w.Write(104);
        // The writer holds bytes back until it is flushed; without this WrittenMemory would lack
        // the end of the file.
        w.Flush();

        Assert.True(AvatarSlotFormat.TryRead(buffer.WrittenMemory, out var read, out var reason), reason);
        var part = Assert.Single(read!.partList);
        Assert.Equal((7L, 103, 104), (part.id, part.contentItemid, part.sortingOrder));
        Assert.Equal(new AvatarVector3(1.5f, -2f, 0), part.position);
        Assert.Equal(60f, part.rotation.ZDegrees, 3);
        Assert.Equal(new AvatarVector3(2, 2, 2), part.scale);
    }

    [SkippableFact]
    public void A_slot_file_that_cannot_be_opened_is_never_written_over()
    {
        // File modes do not hold root back, and Windows has no such modes, so the file could still
        // be opened there.
        Skip.If(OperatingSystem.IsWindows() || Environment.UserName == "root", "root opens every file");
        var slots = new BinarySerializer(dataDir);
        Assert.True(slots.Save(Sample(), "avatar_0"));
        var path = slots.GetFilePath("avatar_0");
        var before = File.ReadAllBytes(path);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.None);

        // The failed load comes first on purpose: the save that follows must refuse, as the file
        // may hold a good decoration that merely could not be read.
        Assert.Null(slots.Load("avatar_0"));
        Assert.False(slots.Save(new Avatar(), "avatar_0"));

        // The rights are given back so that the test itself can read the bytes and compare them.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Contains(logLines, l => l.Contains("will not save over it"));
    }
}
