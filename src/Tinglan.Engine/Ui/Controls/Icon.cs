/*
 * Draws one font symbol as a node: the constructor looks the name up in a codepoint table, loaded
 * with the font on first use, and Draw paints the resulting glyph.
 */
using System.Text.Json;

namespace Tinglan.Engine.Ui;

/// <summary>A symbol of the Lucide icon font, by its name there, such as "chevron-left".</summary>
public sealed class Icon : Node
{
    static readonly Lazy<(SKTypeface Face, JsonElement Codepoints)> Font = new(() =>
        (SKTypeface.FromFile(Packaged("lucide.ttf")), JsonElement.Parse(File.ReadAllBytes(Packaged("lucide.json"))))
    );
    /// <summary>
    /// Color is not in the key because it is applied only when drawing, so icons of different
    /// colors share a blob, and none may dispose it.
    /// </summary>
    static readonly Dictionary<(string, float), SKTextBlob> Glyphs = [];

    readonly SKTextBlob glyph;
    readonly float side;

    public Icon(string name, float size, SKColor color)
    {
        (Width, Height, side, Color) = (size, size, size, color);
        if (!Glyphs.TryGetValue((name, size), out glyph!))
        {
            using var font = Typeface.CreateFont(Font.Value.Face, size);
            var symbol = char.ConvertFromUtf32(Font.Value.Codepoints.GetProperty(name).GetInt32());
            Glyphs[(name, size)] = glyph = SKTextBlob.Create(symbol, font)!;
        }
    }

    public SKColor Color
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>
    /// The y given here is the baseline, so the glyph stands on the bottom edge.
    /// </summary>
    protected override void Draw(Painter painter) => painter.Canvas.DrawText(glyph, 0, side, painter.Paint(Color));

    static string Packaged(string name) =>
        PackagedFiles.Find(name) ?? throw new FileNotFoundException($"{name} is missing; run scripts/setup.");
}
