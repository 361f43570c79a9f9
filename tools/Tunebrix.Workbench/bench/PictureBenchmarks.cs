using System.Buffers.Binary;
using System.IO.Compression;

namespace Tunebrix.Workbench;

/// <summary>
/// What reading a picked picture costs, and its JPEG check, next to the codec's decoding alone: a photo of 24 megapixels; and how soon
/// an enormous JPEG and an interlaced PNG are refused. The files are made here and deleted after.
/// </summary>
static class PictureBenchmarks
{
    const int Side = 1024;
    const long MostPixels = 150_000_000;

    [Benchmark("pictures")]
    static void Pictures(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("tunebrix-");
        try
        {
            var photo = Path.Combine(folder.FullName, "photo.jpg");
            File.WriteAllBytes(photo, Photo(6000, 4000));
            bench.Report("photo-24mp-size", new FileInfo(photo).Length / Bench.BytesPerMegabyte, "MB");
            // They take turns, after one run of each to warm them up.
            List<double> reads = [], checks = [], decodes = [];
            for (var run = 0; run < 6; run++)
            {
                var read = Bench.Milliseconds(() => PictureFile.Read(photo, Side, MostPixels).Dispose());
                var check = Bench.Milliseconds(() => CheckOnly(photo));
                var decode = Bench.Milliseconds(() => DecodeOnly(photo));
                if (run == 0)
                    continue;
                reads.Add(read);
                checks.Add(check);
                decodes.Add(decode);
            }
            bench.Report("photo-24mp-read", Bench.Percentile(reads, 0.5), "ms");
            bench.Report("photo-24mp-check", Bench.Percentile(checks, 0.5), "ms");
            bench.Report("photo-24mp-decode", Bench.Percentile(decodes, 0.5), "ms");

            var enormous = Path.Combine(folder.FullName, "enormous.jpg");
            WriteBlankJpeg(enormous, 65_500, 65_500);
            bench.Report("jpeg-65500-refused", Bench.Milliseconds(() => PictureFile.Read(enormous, Side, MostPixels).Dispose()), "ms");

            var interlaced = Path.Combine(folder.FullName, "interlaced.png");
            WriteInterlacedPng(interlaced, 11_000, 11_000);
            bench.Report("png-interlaced-121mp-read", Bench.Milliseconds(() => PictureFile.Read(interlaced, Side, MostPixels).Dispose()), "ms");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void CheckOnly(string path)
    {
        using var check = JpegCheck.Open(path);
        if (check?.IsWhole() != true)
            throw new InvalidOperationException("The photo did not pass the check.");
    }

    /// <summary>What the codec takes to decode the photo to the smallest size that fills the box, as a picked picture is.</summary>
    static void DecodeOnly(string path)
    {
        using var codec = SKCodec.Create(path);
        var size = codec.GetScaledDimensions(Side / (float)Math.Max(codec.Info.Width, codec.Info.Height));
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidOperationException("The photo did not decode.");
    }

    /// <summary>A photo as a camera of many pixels writes it at a high quality: gradients under strong noise, about 3 MB a 4 megapixels.</summary>
    static byte[] Photo(int width, int height)
    {
        var random = new Random(1);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * 4;
                pixels[at] = (byte)Math.Clamp(x * 255 / width + random.Next(-40, 40), 0, 255);
                pixels[at + 1] = (byte)Math.Clamp(y * 255 / height + random.Next(-40, 40), 0, 255);
                pixels[at + 2] = (byte)random.Next(60, 200);
                pixels[at + 3] = 255;
            }
        }
        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, 95);
        return jpeg.ToArray();
    }

    /// <summary>
    /// A valid grey baseline JPEG of one flat colour: each Huffman table has one code, 0, so that each block is two bits
    /// of zeros (a DC difference of size 0, then EOB).
    /// </summary>
    static void WriteBlankJpeg(string path, int width, int height)
    {
        using var file = new BufferedStream(File.Create(path), 1 << 20);
        byte[] header =
        [
            0xFF, 0xD8,
            0xFF, 0xDB, 0x00, 0x43, 0x00, .. Enumerable.Repeat((byte)1, 64),
            0xFF, 0xC0, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00,
            0xFF, 0xC4, 0x00, 0x14, 0x00, 0x01, .. new byte[15], 0x00,
            0xFF, 0xC4, 0x00, 0x14, 0x10, 0x01, .. new byte[15], 0x00,
            0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, 0x00, 0x3F, 0x00,
        ];
        file.Write(header);
        var blocks = (long)((width + 7) / 8) * ((height + 7) / 8);
        var zeros = new byte[1 << 20];
        for (var bytes = blocks * 2 / 8; bytes > 0; bytes -= zeros.Length)
            file.Write(zeros, 0, (int)Math.Min(bytes, zeros.Length));
        // The bits of the last byte that no block takes are padded with 1-bits.
        if (blocks * 2 % 8 != 0)
            file.WriteByte((byte)(0xFF >> (int)(blocks * 2 % 8)));
        file.Write([0xFF, 0xD9]);
    }

    /// <summary>An interlaced white PNG of one bit a pixel: the rows of each of its seven passes, compressed.</summary>
    static void WriteInterlacedPng(string path, int width, int height)
    {
        (int X, int Y, int Dx, int Dy)[] passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        using var data = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            foreach (var (x, y, dx, dy) in passes)
            {
                var (across, down) = ((width - x + dx - 1) / dx, (height - y + dy - 1) / dy);
                byte[] row = [0, .. Enumerable.Repeat((byte)0xFF, (across + 7) / 8)];
                for (var i = 0; i < down && across > 0; i++)
                    zlib.Write(row);
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[12]) = (1, 1);
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", data.ToArray());
        WriteChunk(file, "IEND", []);
    }

    static void WriteChunk(Stream file, string type, byte[] content)
    {
        byte[] typed = [.. type.Select(c => (byte)c), .. content];
        var numbers = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(numbers, content.Length);
        file.Write(numbers);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(numbers, Crc(typed));
        file.Write(numbers);
    }

    /// <summary>The CRC-32 that a PNG chunk ends with, over its type and contents.</summary>
    static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
