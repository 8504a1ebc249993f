/*
 * Encodes raw RGB bytes as a PNG: Encode compresses the rows, and Chunk wraps each section with
 * its length and checksum.
 */
using System.IO.Compression;

namespace Orvalin.Server;

/// <summary>Just enough PNG to send an opaque picture.</summary>
internal static class Png
{
    /// <summary>
    /// Expects width * height * 3 bytes, top row first. The zero put before each row is its filter
    /// type, none.
    /// </summary>
    public static byte[] Encode(int width, int height, byte[] rgb)
    {
        using var packed = new MemoryStream();
        // The block has to close before packed is read, since disposing the stream writes the end
        // of the compressed data.
        using (var zip = new ZLibStream(packed, CompressionLevel.Fastest))
            foreach (var row in rgb.Chunk(width * 3))
                zip.Write([0, .. row]);

        return
        [
            0x89,
            .. "PNG\r\n\u001a\n"u8,
            .. Chunk([.. "IHDR"u8, .. BigEndian((uint)width), .. BigEndian((uint)height), 8, 2, 0, 0, 0]),
            .. Chunk([.. "IDAT"u8, .. packed.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    /// <summary>
    /// The length leaves out the four-byte name, but the checksum covers it.
    /// </summary>
    private static byte[] Chunk(byte[] nameAndData) =>
        [.. BigEndian((uint)nameAndData.Length - 4), .. nameAndData, .. BigEndian(Crc(nameAndData))];

    private static byte[] BigEndian(uint value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    private static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = crc >> 1 ^ (crc & 1) * 0xedb88320;
        }
        return ~crc;
    }
}
