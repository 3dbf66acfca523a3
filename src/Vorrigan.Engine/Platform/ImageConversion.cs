/*
 * Builds a PNG in memory as a signature followed by three chunks: header, one block of compressed
 * pixels, and an empty end marker. EncodeToPNG sets the order, Compress filters and deflates the
 * rows, and WriteChunk frames each body with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Engine.Platform;

/// <summary>Encodes textures as PNG files: 8 bits per channel with alpha, rows top to bottom as PNG wants.</summary>
public static class ImageConversion
{
    static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] EncodeToPNG(this Texture2D texture)
    {
        int w = texture.width, h = texture.height;
        // The capacity is a starting guess; the stream grows if the data needs more.
        using var png = new MemoryStream(64 + w * h);
        png.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], h);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(png, "IHDR", header);

        WriteChunk(png, "IDAT", Compress(texture));
        WriteChunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    static byte[] Compress(Texture2D texture)
    {
        int w = texture.width, h = texture.height;
        var pixels = texture.pixels;
        var row = new byte[1 + w * 4];
        // Starts as zeros, which is what PNG assumes above the first row, so the top row is stored
        // unchanged.
        var prior = new byte[1 + w * 4];
        using var data = new MemoryStream();
        // The compressor must be disposed before the data is read, because closing it writes out
        // the last compressed bytes and the checksum.
        using (var z = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Texture rows run bottom to top; PNG's first row is the top one.
            for (int y = h - 1; y >= 0; y--)
            {
                row[0] = 2; // "up" filter: screenshots repeat a lot from row to row
                int src = y * w;
                for (int x = 0; x < w; x++)
                {
                    uint p = pixels[src + x]; // 0xAABBGGRR
                    int o = 1 + x * 4;
                    byte r = (byte)p, g = (byte)(p >> 8), b = (byte)(p >> 16), a = (byte)(p >> 24);
                    // Differences wrap modulo 256: 10 under 250 is stored as 16, and a reader gets
                    // 250 + 16 = 266, which wraps back to 10.
                    row[o] = (byte)(r - prior[o]);
                    row[o + 1] = (byte)(g - prior[o + 1]);
                    row[o + 2] = (byte)(b - prior[o + 2]);
                    row[o + 3] = (byte)(a - prior[o + 3]);
                    // Keeps the unfiltered values, since the next row is subtracted from real
                    // colours and not from differences.
                    prior[o] = r; prior[o + 1] = g; prior[o + 2] = b; prior[o + 3] = a;
                }
                z.Write(row);
            }
        }
        return data.ToArray();
    }

    static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> head = stackalloc byte[8];
        // The length counts the body alone, without type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(body);
        // The checksum runs over the type and then the body, leaving out the length, as PNG
        // requires.
        uint crc = Crc32.Update(Crc32.Update(0, head[4..]), body);
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }
}
