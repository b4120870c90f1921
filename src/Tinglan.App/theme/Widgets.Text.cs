namespace Tinglan.App;

/// <summary>The pieces that pages are made of. They are imported everywhere, so a view reads as the picture it makes.</summary>
static partial class Widgets
{
    /// <summary>One line, ending in an ellipsis when it is too long.</summary>
    public static Text Label(string text, TextStyle style, SKColor? ink = null) => Paragraph(text, style, ink).Lines(1);

    public static Text Paragraph(string text, TextStyle style, SKColor? ink = null) =>
        new(text, style, ink ?? Ink.Text);

    public static Text Wordmark(float size) =>
        Label(TinglanApp.Title, new(size, IsBold: true, IsSerif: true), Ink.Gold);

    public static Text Lines(this Text text, int most) => text.With(t => t.MaxLines = most);

    public static Text Justified(this Text text, Align justify) => text.With(t => t.Justify = justify);

    public static InputField Justified(this InputField field, Align justify) => field.With(f => f.Justify = justify);

    public static Text Marked(this Text text) => text.With(t => t.ReadsColorMarks = true);

    public static Icon Glyph(string name, float size = 48, SKColor? ink = null) => new(name, size, ink ?? Ink.Text);

    /// <summary>A small label on a plate, as on a product's picture or under its name.</summary>
    public static Node Chip(Text text, Brush? plate = null, float radius = 10) =>
        new Node { text }
            .Filled(plate ?? Ink.Raised, radius)
            .Padded(radius > 10 ? 24 : 14, radius > 10 ? 10 : 4);

    public static Node RedDot(float size = 20) => new Node().Square(size).Filled(Ink.Alert, Space.Round);

    /// <summary>A picture on a plate that shows while it loads. Fade or clear the picture; size and place the plate.</summary>
    public static Node Framed(out Picture picture, float radius) =>
        new Node { new Picture().Rounded(radius).As(out picture) }.Filled(Ink.Raised, radius);

    public static Node Avatar(out Picture picture, float size) => Framed(out picture, Space.Round).Square(size);

    /// <summary>A user's or product's label picture: of a fixed height, and as wide as its proportions make it.</summary>
    public static Picture LabelPicture(float height) =>
        new()
        {
            KeepsShape = true,
            Height = height,
            Alpha = 0,
        };
}
