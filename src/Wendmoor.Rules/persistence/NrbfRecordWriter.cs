using System.Buffers.Binary;
using System.Text;

namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>The remoting type of a class member, as a class record declares it.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}

/// <summary>The primitive types a member of a stored class can have.</summary>
internal enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Int32 = 8,
    Single = 11,
    TimeSpan = 12,
    DateTime = 13,
    UInt64 = 16,
}

/// <summary>
/// Writes the records of a binary object-graph stream, one call per record, into a growing buffer.
/// It knows the record layouts only; which objects to write and in what order is the caller's.
/// </summary>
internal sealed class NrbfRecordWriter
{
    private byte[] _buffer;
    private int _length;

    public NrbfRecordWriter(int initialCapacity = 16 * 1024) => _buffer = new byte[initialCapacity];

    public int Length => _length;

    public ReadOnlySpan<byte> WrittenSpan => _buffer.AsSpan(0, _length);

    public void Clear() => _length = 0;

    public void SerializationHeader(int rootId, int headerId)
    {
        Byte(0);
        Int32(rootId);
        Int32(headerId);
        Int32(1);
        Int32(0);
    }

    public void BinaryLibrary(int libraryId, string name)
    {
        Byte(12);
        Int32(libraryId);
        String(name);
    }

    /// <summary>A class record of the game's library with member names and types; the member values follow.</summary>
    public void ClassWithMembersAndTypes(int objectId, StoredClass layout, int libraryId)
    {
        Byte(5);
        ClassInfoAndTypes(objectId, layout, libraryId);
        Int32(libraryId);
    }

    /// <summary>A class record of the system library (no library id); the member values follow.</summary>
    public void SystemClassWithMembersAndTypes(int objectId, StoredClass layout, int libraryId)
    {
        Byte(4);
        ClassInfoAndTypes(objectId, layout, libraryId);
    }

    /// <summary>A further object of a class whose layout an earlier record carried.</summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        Byte(1);
        Int32(objectId);
        Int32(metadataId);
    }

    public void BinaryObjectString(int objectId, string value)
    {
        Byte(6);
        Int32(objectId);
        String(value);
    }

    public void MemberReference(int idRef)
    {
        Byte(9);
        Int32(idRef);
    }

    public void ObjectNull() => Byte(10);

    /// <summary>A run of empty array entries, in the shortest record that holds it.</summary>
    public void ObjectNullRun(int count)
    {
        if (count == 1)
        {
            ObjectNull();
        }
        else if (count < 256)
        {
            Byte(13);
            Byte((byte)count);
        }
        else
        {
            Byte(14);
            Int32(count);
        }
    }

    /// <summary>A single-dimensional array of a game class; its entries follow as records.</summary>
    public void BinaryArrayOfClass(int objectId, int length, string elementClassName, int libraryId)
    {
        Byte(7);
        Int32(objectId);
        Byte(0); // single-dimensional
        Int32(1); // rank
        Int32(length);
        Byte((byte)NrbfBinaryType.Class);
        String(elementClassName);
        Int32(libraryId);
    }

    /// <summary>A single-dimensional array of objects; its entries follow as records.</summary>
    public void ArraySingleObject(int objectId, int length)
    {
        Byte(16);
        Int32(objectId);
        Int32(length);
    }

    public void MessageEnd() => Byte(11);

    public void Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
    }

    public void Single(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);
    }

    public void UInt64(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(Reserve(8), value);
    }

    public void TimeSpan(TimeSpan value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value.Ticks);
    }

    /// <summary>Ticks in the low 62 bits, the kind in the top two.</summary>
    public void DateTime(DateTime value)
    {
        UInt64((ulong)value.Ticks | ((ulong)value.Kind << 62));
    }

    private void ClassInfoAndTypes(int objectId, StoredClass layout, int libraryId)
    {
        Int32(objectId);
        String(layout.Name);
        var members = layout.Members;
        Int32(members.Length);
        foreach (var member in members)
        {
            String(member.Name);
        }

        foreach (var member in members)
        {
            Byte((byte)member.BinaryType);
        }

        foreach (var member in members)
        {
            switch (member.BinaryType)
            {
                case NrbfBinaryType.Primitive:
                case NrbfBinaryType.PrimitiveArray:
                    Byte((byte)member.PrimitiveType);
                    break;
                case NrbfBinaryType.SystemClass:
                    String(member.ClassName!);
                    break;
                case NrbfBinaryType.Class:
                    String(member.ClassName!);
                    Int32(libraryId);
                    break;
            }
        }
    }

    private void Byte(byte value) => Reserve(1)[0] = value;

    /// <summary>A length-prefixed UTF-8 string: the byte count in 7-bit groups, then the bytes.</summary>
    private void String(string value)
    {
        var byteCount = Encoding.UTF8.GetByteCount(value);
        var count = (uint)byteCount;
        while (count >= 0x80)
        {
            Byte((byte)(count | 0x80));
            count >>= 7;
        }

        Byte((byte)count);
        Encoding.UTF8.GetBytes(value, Reserve(byteCount));
    }

    private Span<byte> Reserve(int count)
    {
        if (_length + count > _buffer.Length)
        {
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));
        }

        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
