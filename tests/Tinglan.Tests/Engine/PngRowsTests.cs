/*
 * Builds small PNG files byte by byte and checks that PngRows turns them into the same pixels as
 * SkiaSharp's codec. Png filters and compresses seeded noise and wraps it in chunks, Key picks a
 * transparent colour that occurs in it, and Chunk adds the length and the checksum from Crc. The
 * codec decodes the file first, which also proves the generator right before the rows are
 * compared. The remaining tests cover interlaced, truncated and forged files.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tinglan.Tests;

/// <summary>The row reader against the codec's own decoding of the same files, in every kind that PNG allows.</summary>
public sealed class PngRowsTests
{
    /// <summary>
    /// Not a multiple of 8, so that rows of small samples end inside a byte: 37 samples of one bit
    /// fill four bytes and 5 bits of a fifth.
    /// </summary>
    const int Width = 37;
    /// <summary>
    /// Ten rows take each of the five filters twice.
    /// </summary>
    const int Height = 10;

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 4, true)]
    [InlineData(0, 8, true)]
    [InlineData(0, 16, false)]
    [InlineData(2, 8, true)]
    [InlineData(2, 16, false)]
    [InlineData(3, 1, false)]
    [InlineData(3, 4, true)]
    [InlineData(3, 8, true)]
    [InlineData(4, 8, false)]
    [InlineData(4, 16, false)]
    [InlineData(6, 8, false)]
    [InlineData(6, 16, false)]
    public void ReadsEachKindAsTheCodecDoes(int colorType, int depth, bool transparency)
    {
        var file = Png(colorType, depth, transparency, interlaced: false);
        using var codec = SKCodec.Create(SKData.CreateCopy(file));
        // Premultiplied RGBA in four bytes a pixel, the layout in which the row reader must fill
        // its line.
        using var whole = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(whole.Info, whole.GetPixels()));

        using var rows = PngRows.Open(file)!;
        Assert.Equal(codec.Info.IsOpaque, rows.IsOpaque);
        var line = new byte[Width * 4];
        for (var y = 0; y < Height; y++)
        {
            Assert.True(rows.Read(line));
            // A bitmap row may be longer than its pixels, so the start is counted in RowBytes and
            // the length in pixel bytes.
            var expected = whole.GetPixelSpan().Slice(y * whole.RowBytes, Width * 4);
            for (var i = 0; i < line.Length; i++)
                Assert.True(Math.Abs(line[i] - expected[i]) <= 1, $"row {y}, byte {i}: {line[i]}, not {expected[i]}");
        }
    }

    [Fact]
    public void LeavesAnInterlacedFileToTheCodecAndStopsAtABrokenOne()
    {
        Assert.Null(PngRows.Open(Png(6, 8, false, interlaced: true)));

        // The header and the chunk checksums are valid and the compressed data alone ends early.
        // Open must therefore succeed, and one of the ten reads has to return false rather than
        // throw.
        using var rows = PngRows.Open(Png(6, 8, false, interlaced: false, cutData: true))!;
        var line = new byte[Width * 4];
        Assert.Contains(false, Enumerable.Range(0, Height).Select(_ => rows.Read(line)));
    }

    [Fact]
    public void TakesTheSizeOnlyFromTheHeaderThatTheFileBeginsWith()
    {
        // A second header after the data, which the codec never reaches, claiming two thousand million rows.
        var file = Png(6, 8, false, interlaced: false);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 2_000_000_000);
        (header[8], header[9]) = (8, 6);
        var second = new MemoryStream();
        Chunk(second, "IHDR", header);
        // The last 12 bytes are the empty IEND chunk: length, type and checksum of four bytes
        // each. The second header goes in just before it.
        byte[] forged = [.. file[..^12], .. second.ToArray(), .. file[^12..]];

        using (var rows = PngRows.Open(forged)!)
            Assert.Equal((Width, Height), (rows.Width, rows.Height));
        using var texture = Texture.Decode(forged, mostWidth: 10)!;
        // 10 rows * 10 / 37 is 2.7, which rounds to 3; the forged height would give a vastly
        // taller picture.
        Assert.Equal((10, 3), (texture.Width, texture.Height));
    }

    /// <summary>A file of seeded noise, each row under another of the five filters.</summary>
    static byte[] Png(int colorType, int depth, bool transparency, bool interlaced, bool cutData = false)
    {
        // The seed depends on the kind, 216 for type 2 at 16 bits, so a failing case gets the same
        // bytes on every run.
        var random = new Random(colorType * 100 + depth);
        // Samples per pixel by PNG colour type: three for RGB, two for grey with alpha, four for
        // RGBA, one for grey or a palette index.
        var channels = colorType switch
        {
            2 => 3,
            4 => 2,
            6 => 4,
            _ => 1,
        };
        // Bits rounded up to whole bytes: 37 samples of 1 bit give (37 + 7) / 8 = 5.
        var stride = (Width * channels * depth + 7) / 8;
        // Filters look back by whole bytes, one pixel's worth but at least one: 6 for RGB at 16
        // bits, 1 for anything smaller than a byte.
        var step = Math.Max(1, channels * depth / 8);
        var raw = new MemoryStream();
        // PNG treats the row above the first as zeros, which a new array already holds.
        var above = new byte[stride];
        for (var y = 0; y < Height; y++)
        {
            var row = new byte[stride];
            random.NextBytes(row);
            if (colorType == 3)
                for (var i = 0; i < row.Length; i++)
                    row[i] &= (byte)(depth == 8 ? 15 : 0xFF);
            var filter = y % 5;
            raw.WriteByte((byte)filter);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours come from the unfiltered rows, since a reader predicts from bytes it
                // has already restored.
                var (left, up, upLeft) = (i >= step ? row[i - step] : 0, above[i], i >= step ? above[i - step] : 0);
                var guess = left + up - upLeft;
                // Takes the neighbour nearest to the guess, with ties going to left, then up. For
                // left 10, up 20 and upper left 12 the guess is 18 and the distances are 8, 2 and
                // 6, so up wins.
                var paeth =
                    Math.Abs(guess - left) <= Math.Abs(guess - up) && Math.Abs(guess - left) <= Math.Abs(guess - upLeft)
                        ? left
                    : Math.Abs(guess - up) <= Math.Abs(guess - upLeft) ? up
                    : upLeft;
                var prediction = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => paeth,
                    _ => 0,
                };
                // The cast wraps at 256: 5 minus a prediction of 10 is stored as 251, and adding
                // 10 again gives back 5.
                raw.WriteByte((byte)(row[i] - prediction));
            }
            above = row;
        }
        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(raw.ToArray());
        // Read after the zlib stream is disposed, because closing it writes the last block and the
        // checksum.
        var data = compressed.ToArray();
        if (cutData)
            data = data[..(data.Length / 2)];

        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        (header[8], header[9], header[12]) = ((byte)depth, (byte)colorType, (byte)(interlaced ? 1 : 0));
        Chunk(file, "IHDR", header);
        if (colorType == 3)
        {
            Chunk(
                file,
                "PLTE",
                [
                    .. Enumerable
                        .Range(0, 16)
                        .SelectMany(i => new[] { (byte)(i * 16), (byte)(255 - i * 9), (byte)(i * 5) }),
                ]
            );
            // Alpha for the first four entries; PNG counts the palette entries beyond the list as
            // opaque.
            if (transparency)
                Chunk(file, "tRNS", [0, 64, 128, 200]);
        }
        else if (transparency && colorType is 0 or 2)
            // The key is a value that the noise is sure to hit somewhere: that of the first sample.
            Chunk(file, "tRNS", Key(colorType, depth, raw.ToArray()[1..]));
        // Split in two, as encoders often do.
        Chunk(file, "IDAT", data[..(data.Length / 2)]);
        // Both chunks form one zlib stream, so a reader has to carry on inflating across the
        // border.
        Chunk(file, "IDAT", data[(data.Length / 2)..]);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Needs the first row without its filter byte. That row uses filter 0, so its bytes are the
    /// plain samples. A key takes 16 bits per sample at any depth: at 4 bits a first byte of 0xA7
    /// gives 0x0A, written as 00 0A.
    /// </summary>
    static byte[] Key(int colorType, int depth, byte[] firstRow)
    {
        var samples = colorType == 2 ? 3 : 1;
        var key = new byte[samples * 2];
        for (var s = 0; s < samples; s++)
        {
            var value = depth switch
            {
                16 => firstRow[s * 2] << 8 | firstRow[s * 2 + 1],
                8 => firstRow[s],
                _ => firstRow[0] >> (8 - depth),
            };
            BinaryPrimitives.WriteUInt16BigEndian(key.AsSpan(s * 2), (ushort)value);
        }
        return key;
    }

    /// <summary>
    /// The length counts the body alone, while the checksum covers the type and the body. Both are
    /// big-endian.
    /// </summary>
    static void Chunk(Stream file, string type, byte[] body)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        file.Write(length);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. body];
        file.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        file.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit from the lowest: it starts with all bits set
    /// and is inverted at the end.
    /// </summary>
    static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ crc >> 1 : crc >> 1;
        }
        return ~crc;
    }
}
