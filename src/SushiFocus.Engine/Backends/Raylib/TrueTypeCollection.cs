/*
 * Cuts one face out of a font collection by copying its tables into a new file behind a directory
 * of its own. ExtractFace looks up where the face starts, has ReadTables check the whole
 * directory, and then writes the tables one after another, with offsets that fit the new file.
 * ReadTables runs before anything is allocated or copied, so the copying loop relies on ranges
 * that are already checked. Damaged offsets and lengths end in InvalidDataException through
 * Require.
 */
using System.Buffers.Binary;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Pulls one face out of a TrueType/OpenType collection as a standalone font file, because the
/// rasteriser behind the window only reads single-face files.
/// </summary>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordSize = 16;
    private const int OffsetTableSize = 12;

    /// <summary>
    /// A face lacking one of these is refused. Each tag is its four ASCII letters read as a
    /// big-endian number; the name is there for the error message.
    /// </summary>
    private static readonly (uint Tag, string Name)[] RequiredTables =
    [
        (0x636D6170, "cmap"), (0x68656164, "head"), (0x68686561, "hhea"), (0x686D7478, "hmtx"), (0x6D617870, "maxp"),
    ];

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>
    /// The count sits in bytes 8 to 11, which the length test in IsCollection guarantees are there.
    /// Data without the collection tag counts as one face, whether or not it is a font.
    /// </summary>
    public static int FaceCount(ReadOnlySpan<byte> data) =>
        IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

    /// <summary>
    /// The face as its own sfnt file; a plain font file comes back unchanged for index 0. The table
    /// directory is checked first, since the rasteriser reads whatever offsets it is given.
    /// </summary>
    /// <exception cref="InvalidDataException">The data is damaged or the index is out of range.</exception>
    public static byte[] ExtractFace(byte[] ttc, int index)
    {
        var data = ttc.AsSpan();
        if (!IsCollection(data))
        {
            if (index != 0) throw new InvalidDataException($"Face {index} asked of a single-face font.");
            // Called for its checks alone; the caller then gets its own array back, not a copy.
            ReadTables(data, 0);
            return ttc;
        }
        var count = FaceCount(data);
        if (index < 0 || index >= count) throw new InvalidDataException($"Face {index} is outside the collection's {count} faces.");
        // Face offsets follow the 12-byte header, four bytes each, so face 2 is read at 20. An
        // offset above int.MaxValue turns negative in the cast and is refused by Require.
        var faceOffset = (int)ReadU32(data, 12 + 4 * index);
        var tables = ReadTables(data, faceOffset);
        var headerSize = OffsetTableSize + TableRecordSize * tables.Length;
        var output = new byte[headerSize + tables.Sum(t => Pad4(t.Length))];
        // Version, table count and search fields can be copied as they are, because the output has
        // the same number of tables in the same order.
        data.Slice(faceOffset, OffsetTableSize).CopyTo(output);
        var cursor = headerSize;
        for (var t = 0; t < tables.Length; t++)
        {
            var (record, offset, length) = tables[t];
            var outRecord = OffsetTableSize + TableRecordSize * t;
            data.Slice(record, 8).CopyTo(output.AsSpan(outRecord)); // tag and checksum stay valid: the bytes are unchanged
            // Offsets in the collection count from its own start, so each must be replaced by the
            // table's place in the output.
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(outRecord + 8), (uint)cursor);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(outRecord + 12), (uint)length);
            data.Slice(offset, length).CopyTo(output.AsSpan(cursor));
            // The record keeps the true length while the cursor moves by the padded one: a 10-byte
            // table advances it by 12, leaving two zero bytes from the new array.
            cursor += Pad4(length);
        }
        return output;
    }

    private static (int Record, int Offset, int Length)[] ReadTables(ReadOnlySpan<byte> data, int faceOffset)
    {
        var version = ReadU32(data, faceOffset);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, "OTTO", "true"
            throw new InvalidDataException("Not a TrueType or OpenType font.");
        var count = ReadU16(data, faceOffset + 4);
        // Proves the whole directory is present before the loop reads its records.
        Require(data, faceOffset, OffsetTableSize + TableRecordSize * count);
        var tables = new (int, int, int)[count];
        var tags = new HashSet<uint>();
        for (var t = 0; t < count; t++)
        {
            var record = faceOffset + OffsetTableSize + TableRecordSize * t;
            var offset = (int)ReadU32(data, record + 8);
            var length = (int)ReadU32(data, record + 12);
            Require(data, offset, length);
            tags.Add(ReadU32(data, record));
            tables[t] = (record, offset, length);
        }
        foreach (var (tag, name) in RequiredTables)
        {
            if (!tags.Contains(tag)) throw new InvalidDataException($"The font has no '{name}' table.");
        }
        return tables;
    }

    /// <summary>
    /// Rounds up to a multiple of four: 5 gives 8, 8 stays 8.
    /// </summary>
    private static int Pad4(int length) => (length + 3) & ~3;

    private static uint ReadU32(ReadOnlySpan<byte> data, int at)
    {
        Require(data, at, 4);
        return BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
    }

    private static ushort ReadU16(ReadOnlySpan<byte> data, int at)
    {
        Require(data, at, 2);
        return BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
    }

    /// <summary>
    /// The sum is taken as a long so that a large offset plus length cannot wrap around and pass.
    /// The negative tests catch unsigned values that overflowed their cast to int.
    /// </summary>
    private static void Require(ReadOnlySpan<byte> data, int at, int length)
    {
        if (at < 0 || length < 0 || (long)at + length > data.Length)
            throw new InvalidDataException($"Font data is truncated: {length} bytes at {at} of {data.Length}.");
    }
}
