using System.Buffers.Binary;

namespace Brimlode.IconGen;

/// <summary>A Windows .ico of PNG images, one per square size (256 is written as 0, as the format asks).</summary>
public static class IcoFile
{
    public static byte[] Encode(IEnumerable<(int size, byte[] png)> images)
    {
        var list = images.ToList();
        const int headerBytes = 6, entryBytes = 16;
        var file = new byte[headerBytes + entryBytes * list.Count + list.Sum(i => i.png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);  // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)list.Count);
        int offset = headerBytes + entryBytes * list.Count;
        for (int i = 0; i < list.Count; i++)
        {
            var (size, png) = list[i];
            var entry = span.Slice(headerBytes + entryBytes * i, entryBytes);
            entry[0] = entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);   // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);  // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}
