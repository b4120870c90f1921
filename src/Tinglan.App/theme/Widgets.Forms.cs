namespace Tinglan.App;

static partial class Widgets
{
    /// <summary>The head of a form: a symbol on a disc, a headline, and what the form is for.</summary>
    public static Node Emblem(string icon, Text headline, string explanation) =>
        new Column(16, Align.Center)
        {
            new Node { Glyph(icon, 110, Ink.Gold).Centered() }
                .Square(220)
                .Filled(Ink.Card, Space.Round)
                .Spaced(bottom: 24),
            headline,
            Hint(explanation).Justified(Align.Center),
        }.Padded(y: 56);

    /// <summary>Small print under or above a card, in line with the card's text.</summary>
    public static Text Hint(string text) => Paragraph(text, Font.Secondary, Ink.Muted).Padded(x: Space.Margin);

    /// <summary>A row of a card to type in, maybe with a caption in front and a control behind.</summary>
    public static Node FieldRow(string? caption, InputField field, Node? trailing = null) =>
        new Row(20)
        {
            caption is null ? null : Label(caption, Font.Body).Sized(width: 200),
            field.Growing().At(y: Align.Stretch),
            trailing,
        }.Sized(height: Space.Row);

    /// <summary>The row for an SMS code, with the button that asks for one.</summary>
    public static Node CodeRow(out InputField field, out Button send, out Text sendCaption) =>
        FieldRow(
            "验证码",
            Field("请输入验证码", limit: 6).As(out field),
            LinkButton(SmsCountdown.Idle, out sendCaption).As(out send)
        );

    /// <summary>The button that empties a field. It starts hidden, as the field starts empty.</summary>
    public static Button ClearButton() =>
        new Button { Glyph("circle-x", 44, Ink.Muted).At(Align.End, Align.Center) }
            .Square(88)
            .Inactive();
}
