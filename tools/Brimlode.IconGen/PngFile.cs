/*
 * Builds a PNG in memory from raw pixels. Encode writes the signature, then passes the header, the
 * compressed rows and an empty end marker to Chunk, in the order the format requires. Chunk frames
 * each with its length and a table-driven checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brimlode.IconGen;

/// <summary>Straight-alpha RGBA rows (from the top) as a PNG file's bytes: one IDAT, no filtering.</summary>
public static class PngFile
{
    /// <summary>
    /// Needs at least width * height * 4 bytes in rgba; a shorter array makes the row write throw.
    /// </summary>
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        using var file = new MemoryStream();
        file.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        // Bytes 10 to 12 stay zero: deflate, the standard filter method and no interlacing.
        header[9] = 6;  // RGBA
        Chunk(file, "IHDR", header);
        using (var pixels = new MemoryStream())
        {
            // Disposing z writes the last compressed bytes and the zlib checksum, so pixels is
            // read only after this block.
            using (var z = new ZLibStream(pixels, CompressionLevel.SmallestSize, leaveOpen: true))
                for (int row = 0; row < height; row++)
                {
                    z.WriteByte(0);  // no filter on this row
                    z.Write(rgba, row * width * 4, width * 4);
                }
            Chunk(file, "IDAT", pixels.ToArray());
        }
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    /// <summary>
    /// The length counts data alone, but the checksum also covers the four type bytes: IHDR stores
    /// 13 and sums 17.
    /// </summary>
    static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        file.Write(number);
    }

    /// <summary>
    /// Remainder for each byte value, lowest bit first, so Crc32 takes one lookup per byte instead
    /// of eight shifts.
    /// </summary>
    static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    static uint Crc32(byte[] bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
