/*
 * Encodes a 3×2 image and takes the PNG bytes apart again to check them. Chunks splits the file
 * into typed blocks; the test then checks the header fields, inflates the image data and compares
 * the pixels at both ends.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class PngEncoderTests
{
    [Fact]
    public void Png_HoldsTheImageRows_BehindAValidHeaderAndChecksums()
    {
        var image = new Image(3, 2);
        image.SetPixel(0, 0, Color.red);
        image.SetPixel(2, 1, new Color(0, 0, 1, 0.5f));
        var png = PngEncoder.Encode(image);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.type));
        var header = chunks[0].data;
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Eight bits per channel and colour type 6, which is RGBA, so a pixel takes four bytes in
        // the row data below.
        Assert.Equal(8, header[8]);
        Assert.Equal(6, header[9]);
        // The end chunk's checksum is the same in every PNG.
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, png[^4..]);

        using var z = new ZLibStream(new MemoryStream(chunks[1].data), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte followed by 3 pixels of 4 bytes, so two rows take 26 bytes.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        Assert.Equal(0, rows[0]);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, rows[1..5]);
        // The last pixel is (2, 1), so row y = 1 is stored after row 0. Alpha 0.5 is 127.5 of 255
        // and is expected to round up to 128.
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, rows[^4..]);
    }

    private static List<(string type, byte[] data)> Chunks(byte[] png)
    {
        var list = new List<(string, byte[])>();
        // Starts after the 8-byte signature.
        int at = 8;
        while (at < png.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            list.Add((type, png[(at + 8)..(at + 8 + len)]));
            // The 12 bytes around the data are the length, the type and the trailing checksum, 4
            // each.
            at += 12 + len;
        }
        return list;
    }
}
