using System.Buffers.Binary;
using System.Text;

namespace Huddle.Tests.Fixtures;

/// <summary>Hostile edits of a real save file, made on its bytes as an attacker would make them.</summary>
public static class SavePatches
{
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte MessageEnd = 11;
    private const byte ObjectNullMultiple = 14;
    private const byte TypeSystemClass = 3;
    private const byte TypeClass = 4;
    private const string ListName = "System.Collections.Generic.List`1";
    private const int SharedId = 0x7FFF0000;

    /// <summary>
    /// Every list of the most common object-list type in the file points at one new items array as
    /// long as the file (a run of nulls, a few bytes), and claims all of it as its size.
    /// </summary>
    public static byte[] SharedItems(byte[] save)
    {
        var (metadataId, records) = MostCommonObjectList(save);
        int length = save.Length;
        byte[] patched = (byte[])save.Clone();
        int itemsId = 0;
        foreach (int values in records)
        {
            // Each record's values: a reference to its items, then size and version.
            itemsId = itemsId == 0 ? ReadInt(save, values + 1) : itemsId;
            WriteInt(patched, values + 1, SharedId);
            WriteInt(patched, values + 5, length);
        }
        byte[] header = ElementHeader(save, itemsId);
        using var array = new MemoryStream();
        using (var w = new BinaryWriter(array, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(BinaryArray);
            w.Write(SharedId);
            w.Write((byte)0);
            w.Write(1);
            w.Write(length);
            w.Write(header);
            w.Write(ObjectNullMultiple);
            w.Write(length);
        }
        if (patched[^1] != MessageEnd)
            throw new InvalidOperationException("the save does not end in a message end");
        return [.. patched[..^1], .. array.ToArray(), MessageEnd];
    }

    /// <summary>The declaration id of the list type with the most records, and where each record's values start.</summary>
    private static (int MetadataId, List<int> Values) MostCommonObjectList(byte[] save)
    {
        byte[] name = Encoding.UTF8.GetBytes(ListName);
        (int, List<int>) best = (0, []);
        for (int at = save.AsSpan().IndexOf(name); at >= 0; at = Next(save, name, at))
        {
            if (Declaration(save, at) is not var (id, members))
                continue;
            int afterNames = members + 4;
            for (int m = 0; m < 3; m++)
                afterNames += 1 + save[afterNames];
            if (save[afterNames] is not (TypeSystemClass or TypeClass))
                continue;
            var records = new List<int>();
            for (int i = 0; i + 13 < save.Length; i++)
            {
                if (save[i] == ClassWithId && ReadInt(save, i + 5) == id && save[i + 9] == MemberReference)
                    records.Add(i + 9);
            }
            if (records.Count > best.Item2.Count)
                best = (id, records);
        }
        if (best.Item2.Count == 0)
            throw new InvalidOperationException("no list of objects in the save");
        return best;
    }

    /// <summary>
    /// A list declaration whose name starts at <paramref name="at"/>: record code, id, the name
    /// behind its length of one or two bytes, then the three members. Its id and where the member count is.
    /// </summary>
    private static (int Id, int Members)? Declaration(byte[] save, int at)
    {
        for (int prefix = 1; prefix <= 2; prefix++)
        {
            int start = at - prefix - 4 - 1;
            if (start < 0 || save[start] != SystemClassWithMembersAndTypes)
                continue;
            int nameLength = prefix == 1 ? save[at - 1] : (save[at - 2] & 0x7F) | (save[at - 1] << 7);
            int members = at + nameLength;
            if (members + 4 < save.Length && save[members - 1] == ']' && ReadInt(save, members) == 3)
                return (ReadInt(save, start + 1), members);
        }
        return null;
    }

    /// <summary>The element type of the items array with the given id: type code and type information.</summary>
    private static byte[] ElementHeader(byte[] save, int itemsId)
    {
        byte[] start = [BinaryArray, .. BitConverter.GetBytes(itemsId), 0, 1, 0, 0, 0];
        int at = save.AsSpan().IndexOf(start);
        if (at < 0)
            throw new InvalidOperationException("items array " + itemsId + " not found");
        int type = at + start.Length + 4;
        int end = type + 1;
        int nameLength = 0, shift = 0;
        while ((save[end] & 0x80) != 0)
        {
            nameLength |= (save[end++] & 0x7F) << shift;
            shift += 7;
        }
        nameLength |= save[end++] << shift;
        end += nameLength;
        if (save[type] == TypeClass)
            end += 4;
        return save[type..end];
    }

    private static int Next(byte[] save, byte[] name, int at)
    {
        int next = save.AsSpan(at + 1).IndexOf(name);
        return next < 0 ? -1 : at + 1 + next;
    }

    private static int ReadInt(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    private static void WriteInt(byte[] bytes, int at, int value) => BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
}
