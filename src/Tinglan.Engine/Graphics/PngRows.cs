/*
 * Turns the bytes of a PNG into rows of pixels in two stages. Open walks the chunks once, gathers
 * the header, the palette, the transparency and slices of the compressed data, and refuses what
 * the later steps could not handle. Each call of Read then inflates one row through ZLibStream and
 * ChunkStream, undoes its filter with Unfilter and turns its samples into pixels with Expand.
 * Filters refer to the row above, so rows come only from top to bottom, and none can be skipped or
 * read twice. Between calls the state is the stream's place and the two buffers row and above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tinglan.Engine.Graphics;

/// <summary>
/// Reads a PNG one row at a time, as RGBA with premultiplied alpha, so that a large one can be shrunk without ever
/// being held whole. Only the plain kind, row after row; an interlaced one is left to the whole-picture decoder.
/// </summary>
sealed class PngRows : IDisposable
{
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    readonly ZLibStream data;
    readonly int colorType,
        depth,
        pixelBytes;
    readonly byte[] palette;
    readonly int paletteEntries;
    /// <summary>
    /// One value for grey, three for RGB, at the file's own depth, since Expand compares it with
    /// samples before they are scaled.
    /// </summary>
    readonly int[]? transparentKey;
    /// <summary>
    /// Both start with the row's filter byte, so sample data begins at index 1. Read swaps them
    /// instead of copying.
    /// </summary>
    byte[] row,
        above;

    PngRows(Header header, byte[] palette, int paletteEntries, int[]? transparentKey, Stream compressed)
    {
        (Width, Height, colorType, depth) = (header.Width, header.Height, header.ColorType, header.Depth);
        (this.palette, this.paletteEntries, this.transparentKey) = (palette, paletteEntries, transparentKey);
        // Bits of a whole pixel. The row length below is rounded up to full bytes: 5 pixels of 1
        // bit take (5 + 7) / 8 = 1 byte, and one more for the filter.
        var bits = depth * Channels(colorType);
        // How far back the filters look for the left neighbour. Pixels smaller than a byte use the
        // byte before, hence at least 1; RGB at 16 bits gives 48 / 8 = 6.
        pixelBytes = Math.Max(1, bits / 8);
        // A filter byte, then the samples.
        row = new byte[(int)(((long)Width * bits + 7) / 8) + 1];
        // All zero, as the filters of the first row expect of the row above it.
        above = new byte[row.Length];
        data = new ZLibStream(compressed, CompressionMode.Decompress);
        // Decided from the header and the transparency alone, before any pixel is read. Kinds with
        // an alpha channel count as not opaque even if every pixel turns out solid.
        IsOpaque = colorType is 0 or 2 && transparentKey is null || colorType == 3 && !HasClearEntries();
    }

    public int Width { get; }
    public int Height { get; }
    public bool IsOpaque { get; }

    readonly record struct Header(int Width, int Height, int Depth, int ColorType);

    /// <summary>The rows of the file, or null when it is no PNG that can be read this way.</summary>
    public static PngRows? Open(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Signature))
            return null;
        Header? header = null;
        // Four bytes an entry, RGBA, with room for all 256, so that no index of up to 8 bits can
        // reach past the end.
        var palette = new byte[256 * 4];
        int paletteEntries = 0;
        int[]? key = null;
        var compressed = new List<ReadOnlyMemory<byte>>();
        // A chunk is a length, a four-letter type, the body and a four-byte checksum, 12 bytes
        // besides the body. The checksum is stepped over.
        for (var at = Signature.Length; at + 8 <= file.Length; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            // The length is read as signed, so a huge one may come out negative. 12L makes the sum
            // a long, which a length near the largest int cannot overflow.
            if (length < 0 || at + 12L + length > file.Length)
                return null;
            // A slice of the caller's array, not a copy, so the array must stay unchanged until
            // the last row is read.
            var body = file.AsMemory(at + 8, length);
            at += 12 + length;
            // The header comes first and only once; what claims to be another is no part of the picture.
            if (header is null && type != "IHDR")
                return null;
            switch (type)
            {
                case "IHDR" when header is null && length >= 13:
                    var span = body.Span;
                    // The compression method, the filter method and interlacing. Anything but 0
                    // means rows that Read could not follow.
                    if (span[10] != 0 || span[11] != 0 || span[12] != 0)
                        return null;
                    header = new(
                        BinaryPrimitives.ReadInt32BigEndian(span),
                        BinaryPrimitives.ReadInt32BigEndian(span[4..]),
                        span[8],
                        span[9]
                    );
                    break;
                case "PLTE":
                    paletteEntries = Math.Min(256, length / 3);
                    for (var i = 0; i < paletteEntries; i++)
                        (palette[i * 4], palette[i * 4 + 1], palette[i * 4 + 2], palette[i * 4 + 3]) = (
                            body.Span[i * 3],
                            body.Span[i * 3 + 1],
                            body.Span[i * 3 + 2],
                            255
                        );
                    break;
                case "tRNS" when header is { ColorType: 3 }:
                    // The list may be shorter than the palette; entries beyond it keep the 255
                    // that PLTE gave them.
                    for (var i = 0; i < Math.Min(length, 256); i++)
                        palette[i * 4 + 3] = body.Span[i];
                    break;
                case "tRNS" when header is { ColorType: 0 or 2 }:
                    key =
                    [
                        .. Enumerable
                            .Range(0, length / 2)
                            .Select(i => (int)BinaryPrimitives.ReadUInt16BigEndian(body.Span[(i * 2)..])),
                    ];
                    break;
                case "IDAT":
                    compressed.Add(body);
                    break;
                case "IEND":
                    // Ends the loop, so whatever follows the end chunk is ignored.
                    at = file.Length;
                    break;
            }
        }
        // The limit on the width also bounds the row buffers: 65,536 pixels of 8 bytes, and the
        // filter byte.
        if (header is not { Width: > 0 and <= 1 << 16, Height: > 0 } known || !Readable(known) || compressed.Count == 0)
            return null;
        if (known.ColorType == 3 && paletteEntries == 0)
            return null;
        return new PngRows(known, palette, paletteEntries, key, new ChunkStream(compressed));
    }

    /// <summary>
    /// Sample relies on these pairs: a depth below 8 occurs only with one channel and divides 8, so
    /// no sample straddles two bytes.
    /// </summary>
    static bool Readable(Header header) =>
        (header.ColorType, header.Depth) switch
        {
            (0, 1 or 2 or 4 or 8 or 16) => true,
            (3, 1 or 2 or 4 or 8) => true,
            (2 or 4 or 6, 8 or 16) => true,
            _ => false,
        };

    static int Channels(int colorType) =>
        colorType switch
        {
            2 => 3,
            4 => 2,
            6 => 4,
            _ => 1,
        };

    bool HasClearEntries()
    {
        for (var i = 0; i < paletteEntries; i++)
            if (palette[i * 4 + 3] != 255)
                return true;
        return false;
    }

    /// <summary>Reads the next row into four bytes a pixel; false when the file ends early or is broken.</summary>
    public bool Read(Span<byte> rgba)
    {
        (row, above) = (above, row);
        // After the swap, above holds the previous row with its filter already undone, and the
        // older row is overwritten. After a false the two no longer match the stream, so the
        // caller has to give up, as Averaged does.
        try
        {
            data.ReadExactly(row);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
        if (!Unfilter())
            return false;
        Expand(rgba);
        return true;
    }

    /// <summary>
    /// Restores the row in place. Sums wrap at 256, as the format wants, and must run from left to
    /// right because each byte needs its left neighbour already restored.
    /// </summary>
    bool Unfilter()
    {
        var line = row.AsSpan(1);
        var prior = above.AsSpan(1);
        var step = pixelBytes;
        switch (row[0])
        {
            case 0:
                break;
            case 1:
                for (var i = step; i < line.Length; i++)
                    line[i] += line[i - step];
                break;
            case 2:
                for (var i = 0; i < line.Length; i++)
                    line[i] += prior[i];
                break;
            // The mean is taken as an int, so 255 + 255 does not overflow. With 200 to the left,
            // 100 above and 120 stored, the result is 150 + 120 = 270, which wraps to 14.
            case 3:
                for (var i = 0; i < line.Length; i++)
                    line[i] += (byte)(((i >= step ? line[i - step] : 0) + prior[i]) / 2);
                break;
            case 4:
                for (var i = 0; i < line.Length; i++)
                    line[i] += Paeth(
                        i >= step ? line[i - step] : (byte)0,
                        prior[i],
                        i >= step ? prior[i - step] : (byte)0
                    );
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft, with ties going to left, then up. For
    /// 100, 120 and 100 the guess is 120, so up wins.
    /// </summary>
    static byte Paeth(byte left, byte up, byte upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left
            : toUp <= toUpLeft ? up
            : upLeft;
    }

    /// <summary>
    /// Expects exactly four bytes for each pixel of the width: the first branch below goes by the
    /// span's length, the others by Width.
    /// </summary>
    void Expand(Span<byte> rgba)
    {
        var line = row.AsSpan(1);
        // The two kinds nearly every large picture comes in, without a choice to make at each pixel.
        if (depth == 8 && colorType == 6)
        {
            line.CopyTo(rgba);
            for (var at = 3; at < rgba.Length; at += 4)
                if (rgba[at] != 255)
                    (rgba[at - 3], rgba[at - 2], rgba[at - 1]) = (
                        Premultiplied(rgba[at - 3], rgba[at]),
                        Premultiplied(rgba[at - 2], rgba[at]),
                        Premultiplied(rgba[at - 1], rgba[at])
                    );
            return;
        }
        if (depth == 8 && colorType == 2 && transparentKey is null)
        {
            for (var x = 0; x < Width; x++)
                (rgba[x * 4], rgba[x * 4 + 1], rgba[x * 4 + 2], rgba[x * 4 + 3]) = (
                    line[x * 3],
                    line[x * 3 + 1],
                    line[x * 3 + 2],
                    255
                );
            return;
        }
        for (var x = 0; x < Width; x++)
        {
            byte r,
                g,
                b,
                a = 255;
            switch (colorType)
            {
                case 0:
                    var grey = Sample(line, x);
                    r = g = b = Scaled(grey);
                    // Compared before scaling, because 16-bit samples such as 0x1234 and 0x12FF
                    // both shrink to 0x12 and would both turn clear.
                    if (transparentKey is [var clear, ..] && grey == clear)
                        a = 0;
                    break;
                case 2:
                    var (red, green, blue) = (Sample(line, x * 3), Sample(line, x * 3 + 1), Sample(line, x * 3 + 2));
                    (r, g, b) = (Scaled(red), Scaled(green), Scaled(blue));
                    if (transparentKey is [var kr, var kg, var kb] && (red, green, blue) == (kr, kg, kb))
                        a = 0;
                    break;
                case 3:
                    // The raw sample is the index. At depth 2, pixel 5 lies in byte 10 / 8 = 1,
                    // shifted right by 8 - 2 - 2 = 4, since the first pixel sits in the highest
                    // bits.
                    var index = Sample(line, x);
                    (r, g, b, a) = (
                        palette[index * 4],
                        palette[index * 4 + 1],
                        palette[index * 4 + 2],
                        palette[index * 4 + 3]
                    );
                    break;
                case 4:
                    r = g = b = Scaled(Sample(line, x * 2));
                    a = Scaled(Sample(line, x * 2 + 1));
                    break;
                default:
                    (r, g, b, a) = (
                        Scaled(Sample(line, x * 4)),
                        Scaled(Sample(line, x * 4 + 1)),
                        Scaled(Sample(line, x * 4 + 2)),
                        Scaled(Sample(line, x * 4 + 3))
                    );
                    break;
            }
            // A pixel cleared by the key ends as four zeros here, because its colour is multiplied
            // by 0.
            if (a != 255)
                (r, g, b) = (Premultiplied(r, a), Premultiplied(g, a), Premultiplied(b, a));
            (rgba[x * 4], rgba[x * 4 + 1], rgba[x * 4 + 2], rgba[x * 4 + 3]) = (r, g, b, a);
        }
    }

    /// <summary>The sample at that place in the row, at the file's own depth.</summary>
    int Sample(ReadOnlySpan<byte> line, int index) =>
        depth switch
        {
            16 => line[index * 2] << 8 | line[index * 2 + 1],
            8 => line[index],
            _ => line[index * depth / 8] >> (8 - depth - index * depth % 8) & (1 << depth) - 1,
        };

    /// <summary>
    /// Keeps the high byte of 16 bits and spreads narrower samples over the full range: at depth 2,
    /// a 1 becomes 255 / 3 = 85.
    /// </summary>
    byte Scaled(int sample) =>
        depth switch
        {
            16 => (byte)(sample >> 8),
            8 => (byte)sample,
            _ => colorType == 3 ? (byte)sample : (byte)(sample * 255 / ((1 << depth) - 1)),
        };

    /// <summary>
    /// Adding 127 rounds to the nearest: 201 at alpha 128 gives 25,855 / 255 = 101, where plain
    /// division would give 100.
    /// </summary>
    static byte Premultiplied(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    public void Dispose() => data.Dispose();

    /// <summary>The compressed data, which the file splits across chunks, read as one stream without a copy.</summary>
    sealed class ChunkStream(List<ReadOnlyMemory<byte>> chunks) : ReadOnlyStream
    {
        int chunk,
            offset;

        public override int Read(byte[] buffer, int start, int count) => Read(buffer.AsSpan(start, count));

        public override int Read(Span<byte> buffer)
        {
            // A loop, because empty chunks may follow one another, and returning 0 for one would
            // look like the end of the data.
            while (chunk < chunks.Count && offset == chunks[chunk].Length)
                (chunk, offset) = (chunk + 1, 0);
            if (chunk == chunks.Count)
                return 0;
            // Hands out no more than the rest of one chunk: with 10 bytes left and room for 40, it
            // gives 10, and the next call moves on to the next chunk.
            var taken = Math.Min(buffer.Length, chunks[chunk].Length - offset);
            chunks[chunk].Span.Slice(offset, taken).CopyTo(buffer);
            offset += taken;
            return taken;
        }
    }
}
