/*
 * Puts one avatar slot file through the game's own serializer. Sample builds a valid file to
 * damage; Exercise loads what was planted, then saves a small avatar over it and loads that again.
 */
using Vrindo.AvatarEditor;

namespace Vrindo.FileFuzzer;

/// <summary>An avatar slot file of the avatar editor: the decorations placed on the egg.</summary>
public sealed class AvatarSlotTarget : IFuzzTarget
{
    public string FileName => BinarySerializer.folderName + "/" + BinarySerializer.SlotFileName(1);

    public bool IsText => false;

    public byte[] Sample(Random random)
    {
        var avatar = new Avatar { slot = 1 };
        // The test holds at i = 0 and fails at i = 5 whatever is drawn, so a sample has one to
        // five parts.
        for (int i = 0; i < random.Next(1, 6); i++)
            avatar.partList.Add(new AvatarPartItem { id = i + 1, contentItemid = random.Next(1, 40), sortingOrder = i });
        return AvatarSlotFormat.Write(avatar);
    }

    public void Exercise(string dataDir)
    {
        var slots = new BinarySerializer(dataDir);
        string name = BinarySerializer.SlotFileName(1);
        // The result is ignored, as a damaged slot may load as nothing; here only an exception
        // counts.
        slots.Load(name);
        var saved = new Avatar { slot = 1 };
        saved.partList.Add(new AvatarPartItem { id = 7, contentItemid = 3 });
        if (!slots.Save(saved, name)) throw new FuzzFaultException("the slot could not be written");
        if (slots.Load(name)?.partList is not [{ id: 7 }]) throw new FuzzFaultException("a slot written was not read back");
    }
}
