/*
 * Loads a TrueType font, shapes text with it through HarfBuzz and builds a copy whose character
 * map addresses glyphs by number. The constructor reads the table directory and a few metrics from
 * the raw bytes, then opens the same path again for HarfBuzz. Shape yields glyph numbers, and
 * WithGlyphCodepoints produces the font bytes in which those numbers can be requested as
 * characters. Both work in the font's own units, with UnitsPerEm as the divisor that turns them
 * into ems.
 */
using System.Buffers.Binary;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Quibbo.Desktop.UI;

/// <summary>
/// One .ttf file: HarfBuzz shapes text with it, and it can hand raylib a copy of itself whose
/// character map reaches every glyph by number, so shaped glyphs (Devanagari conjuncts) can be
/// rasterized although raylib only rasterizes by character.
/// </summary>
public sealed class FontFile : IDisposable
{
    /// <summary>In the copy for raylib, glyph g sits at this character plus g (a private-use plane).</summary>
    public const int GlyphCodepointBase = 0xF0000;

    /// <summary>
    /// Native HarfBuzz objects, each built on the one before: blob, face, font. Dispose releases
    /// them in the reverse order.
    /// </summary>
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly HbFont _font;

    public FontFile(string path)
    {
        Path = path;
        Bytes = File.ReadAllBytes(path);
        // ReadTables has checked that each table lies inside the file; the reads below add fixed
        // field offsets within head, hhea and maxp.
        var tables = ReadTables(Bytes, path);
        if (!tables.TryGetValue("head", out var head) || !tables.TryGetValue("hhea", out var hhea) || !tables.TryGetValue("maxp", out var maxp))
            throw new InvalidDataException($"{path}: not a TrueType font (head, hhea or maxp missing)");
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(Bytes.AsSpan(head.Offset + 18));
        // raylib places glyphs with hhea's ascender and descender; so does the drawing here.
        Ascender = BinaryPrimitives.ReadInt16BigEndian(Bytes.AsSpan(hhea.Offset + 4));
        Descender = BinaryPrimitives.ReadInt16BigEndian(Bytes.AsSpan(hhea.Offset + 6));
        GlyphCount = BinaryPrimitives.ReadUInt16BigEndian(Bytes.AsSpan(maxp.Offset + 4));
        // Both values end up in divisors, here and in the atlas, so a zero em or a height of zero
        // or less is rejected before native objects are created.
        if (UnitsPerEm == 0 || Ascender <= Descender) throw new InvalidDataException($"{path}: broken font metrics");
        _blob = Blob.FromFile(path);
        _face = new Face(_blob, 0);
        _font = new HbFont(_face);
        // With the scale equal to the em, HarfBuzz reports positions in font units, which Shape
        // divides by UnitsPerEm.
        _font.SetScale(UnitsPerEm, UnitsPerEm);
    }

    public string Path { get; }
    public byte[] Bytes { get; }
    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int GlyphCount { get; }

    /// <summary>
    /// Glyph 0 is the font's "missing character" glyph, so a mapping to it counts as not having the
    /// character.
    /// </summary>
    public bool HasGlyph(int codepoint) => _font.TryGetGlyph((uint)codepoint, out var g) && g != 0;

    /// <summary>Shapes text[start..start+length] and appends its glyphs, positions in ems from <paramref name="penX"/>.</summary>
    public void Shape(string text, int start, int length, int fontIndex, List<ShapedGlyph> into, ref float penX)
    {
        using var buffer = new HbBuffer();
        buffer.AddUtf16(text, start, length);
        // Sets direction, script and language from the buffer's text, which must therefore be
        // added first.
        buffer.GuessSegmentProperties();
        _font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float em = 1f / UnitsPerEm;
        for (int i = 0; i < infos.Length; i++)
        {
            var p = positions[i];
            // After shaping, Codepoint holds a glyph number, no longer a character. HarfBuzz's y
            // points up and the screen's down, hence the minus sign.
            into.Add(new ShapedGlyph(fontIndex, (int)infos[i].Codepoint, penX + p.XOffset * em, -p.YOffset * em));
            // The pen is the caller's variable, so the next run continues where this one ends. An
            // advance of 600 in a font of 1000 units per em moves it by 0.6.
            penX += p.XAdvance * em;
        }
    }

    /// <summary>This font with one character map: <see cref="GlyphCodepointBase"/> + g → glyph g.</summary>
    public byte[] WithGlyphCodepoints()
    {
        // 12 bytes are the cmap header (4) and its one encoding record (8); 28 are the format 12
        // header (16) and a single group (12). Fields left unwritten stay zero.
        var cmap = new byte[12 + 28];
        var s = cmap.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], 1); // one encoding record
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], 3); // Windows
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], 10); // full Unicode
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 12);
        var t = s[12..];
        BinaryPrimitives.WriteUInt16BigEndian(t, 12); // format 12: sequential groups
        BinaryPrimitives.WriteUInt32BigEndian(t[4..], 28);
        BinaryPrimitives.WriteUInt32BigEndian(t[12..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(t[16..], GlyphCodepointBase);
        // The group's end is inclusive, hence the minus one: 100 glyphs cover 0xF0000 to 0xF0063.
        BinaryPrimitives.WriteUInt32BigEndian(t[20..], (uint)(GlyphCodepointBase + GlyphCount - 1));
        BinaryPrimitives.WriteUInt32BigEndian(t[24..], 0);
        return ReplaceTable(Bytes, "cmap", cmap, Path);
    }

    private readonly record struct TableRecord(string Tag, uint Checksum, int Offset, int Length);

    private static Dictionary<string, TableRecord> ReadTables(byte[] font, string path)
    {
        var s = font.AsSpan();
        if (s.Length < 12) throw new InvalidDataException($"{path}: too short for a font");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(s);
        if (version != 0x00010000 && version != 0x74727565) throw new InvalidDataException($"{path}: not a TrueType font (a collection or CFF font?)");
        int count = BinaryPrimitives.ReadUInt16BigEndian(s[4..]);
        var tables = new Dictionary<string, TableRecord>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int at = 12 + i * 16;
            if (at + 16 > s.Length) throw new InvalidDataException($"{path}: table directory cut short");
            var tag = System.Text.Encoding.ASCII.GetString(s.Slice(at, 4));
            // An offset or length above int.MaxValue turns negative in the cast and is caught by
            // the check below, which adds as long so that the sum cannot overflow.
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(s[(at + 8)..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(s[(at + 12)..]);
            if (offset < 0 || length < 0 || (long)offset + length > s.Length) throw new InvalidDataException($"{path}: table {tag} lies outside the file");
            // If a tag occurs twice, the later record replaces the earlier one.
            tables[tag] = new TableRecord(tag, BinaryPrimitives.ReadUInt32BigEndian(s[(at + 4)..]), offset, length);
        }
        return tables;
    }

    /// <summary>The font rewritten with one table replaced; the others are copied as they are.</summary>
    private static byte[] ReplaceTable(byte[] font, string tag, byte[] content, string path)
    {
        // The font format wants directory records in ascending tag order, which the ordinal sort
        // gives.
        var tables = ReadTables(font, path).Values.OrderBy(t => t.Tag, StringComparer.Ordinal).ToList();
        int count = tables.Count;
        int header = 12 + 16 * count;
        int size = header;
        // Tables start on four-byte boundaries, so each takes its padded size. The padding needs
        // no writing because a new array is zeroed.
        foreach (var t in tables) size += Align4(t.Tag == tag ? content.Length : t.Length);
        var output = new byte[size];
        font.AsSpan(0, 12).CopyTo(output);
        int at = header;
        for (int i = 0; i < count; i++)
        {
            var t = tables[i];
            var data = t.Tag == tag ? content : font.AsSpan(t.Offset, t.Length).ToArray();
            var rec = output.AsSpan(12 + i * 16);
            System.Text.Encoding.ASCII.GetBytes(t.Tag).CopyTo(rec);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], t.Tag == tag ? Checksum(data) : t.Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            // The directory records the true length, without the padding that the next line adds
            // to the position.
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)data.Length);
            data.CopyTo(output, at);
            at += Align4(data.Length);
        }
        return output;
    }

    /// <summary>
    /// Rounds up to a multiple of four: 5 becomes 8, and 8 stays 8.
    /// </summary>
    private static int Align4(int n) => (n + 3) & ~3;

    /// <summary>
    /// Sums the data as big-endian 32-bit words, wrapping on overflow. Bytes missing from the last
    /// word count as zero, so 01 02 03 adds 0x01020300.
    /// </summary>
    private static uint Checksum(byte[] data)
    {
        uint sum = 0;
        for (int i = 0; i < data.Length; i += 4)
        {
            uint word = 0;
            for (int j = 0; j < 4; j++) word = word << 8 | (i + j < data.Length ? data[i + j] : 0u);
            sum += word;
        }
        return sum;
    }

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
