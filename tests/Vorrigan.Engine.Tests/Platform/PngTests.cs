/*
 * Checks PNG encoding by decoding the bytes with a small reader written here, so an encoder
 * mistake can't cancel itself out. Decode walks the chunks, verifies each with Crc, inflates the
 * image data and undoes the row filters. One test compares exact pixels; the other takes a
 * screenshot through a headless host and checks its size and when the file appears.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Engine.Tests.Platform;

public class PngTests
{
    /// <summary>A PNG read back independently of the encoder: chunks, CRCs, inflate and the row filters.</summary>
    static (int w, int h, byte[][] rows) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int w = 0, h = 0;
        var idat = new MemoryStream();
        int at = 8;
        while (at < png.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, len);
            // The checksum covers the four type bytes and the body but not the length field, hence
            // len + 4 bytes starting at the type.
            Assert.Equal(Crc(png.AsSpan(at + 4, len + 4)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + len)));
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(body);
                h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Assert.Equal(8, body[8]); // bits per channel
                Assert.Equal(6, body[9]); // RGBA
            }
            if (type == "IDAT") idat.Write(body);
            // Twelve bytes surround each body: four each for length, type and checksum.
            at += 12 + len;
            if (type == "IEND") break;
        }
        // Fails if anything follows the end chunk.
        Assert.Equal(png.Length, at);
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        var data = raw.ToArray();
        int stride = w * 4;
        // Each row is preceded by one filter byte, so a 3 by 2 picture inflates to 2 * (12 + 1) =
        // 26 bytes.
        Assert.Equal(h * (stride + 1), data.Length);
        var rows = new byte[h][];
        for (int y = 0; y < h; y++)
        {
            byte filter = data[y * (stride + 1)];
            var row = data.AsSpan(y * (stride + 1) + 1, stride).ToArray();
            for (int i = 0; i < stride; i++)
            {
                // The row is decoded in place, so the byte four back, the same channel of the
                // pixel to the left, already has its final value. Neighbours outside the picture
                // count as 0.
                int left = i >= 4 ? row[i - 4] : 0, up = y > 0 ? rows[y - 1][i] : 0;
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + left),
                    2 => (byte)(row[i] + up),
                    _ => throw new InvalidDataException($"filter {filter} not expected"),
                };
            }
            rows[y] = row;
        }
        return (w, h, rows);
    }

    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            // The subtraction gives all ones when the low bit is set and zero otherwise, so the
            // polynomial is applied only for a set bit, without a branch.
            for (int k = 0; k < 8; k++) c = (c >> 1) ^ (0xEDB88320u & (0u - (c & 1)));
        }
        return ~c;
    }

    [Fact]
    public void PixelsComeBackTopRowFirstWithTheirAlpha()
    {
        var t = new Texture2D(3, 2);
        // Row 0 of a texture is the bottom of the picture.
        t.SetPixel(0, 0, Color.FromBytes(255, 0, 0));
        t.SetPixel(1, 0, Color.FromBytes(0, 255, 0, 128));
        t.SetPixel(2, 0, Color.FromBytes(0, 0, 255, 0));
        t.SetPixel(0, 1, Color.FromBytes(10, 20, 30));
        t.SetPixel(1, 1, Color.FromBytes(10, 20, 30));
        t.SetPixel(2, 1, Color.FromBytes(250, 5, 128, 7));

        var (w, h, rows) = Decode(t.EncodeToPNG());
        Assert.Equal((3, 2), (w, h));
        // PNG stores the top row first, so the texture's row 1 must come out as rows[0]. Colours
        // under partial or zero alpha must survive unmultiplied.
        Assert.Equal(new byte[] { 10, 20, 30, 255, 10, 20, 30, 255, 250, 5, 128, 7 }, rows[0]);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0 }, rows[1]);
    }

    [Fact]
    public void AScreenshotIsAPngOfTheWindowInTheDataFolder()
    {
        using var host = new HeadlessHost(width: 320, height: 180);
        host.Load("S", _ => new GameObject("x"));
        host.Frame();
        using (host.Engine.MakeCurrent())
        {
            ScreenCapture.CaptureScreenshot("GameScreenshot.png");
            var shot = new Texture2D(320, 180);
            shot.ReadPixels(new Vorrigan.Engine.UI.Rect(0, 0, 320, 180), 0, 0);
            var (sw, sh, _) = Decode(shot.EncodeToPNG());
            Assert.Equal((320, 180), (sw, sh));
        }
        var file = Path.Combine(host.DataPath, "GameScreenshot.png");
        Assert.False(File.Exists(file)); // written once the frame has been drawn
        host.Frame();
        var (w, h, _) = Decode(File.ReadAllBytes(file));
        Assert.Equal((320, 180), (w, h));
    }
}
