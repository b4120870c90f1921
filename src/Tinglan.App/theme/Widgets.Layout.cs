namespace Tinglan.App;

static partial class Widgets
{
    /// <summary>An opaque ground of the screen's size with layers on it. It keeps input from what lies beneath.</summary>
    public static Node Sheet(params Node?[] layers) => new Node().Holding(layers).Filled(Ink.Ground).Blocking();

    /// <summary>A whole page: title bar with its return button, a body that takes the rest, and maybe a bottom bar.</summary>
    public static Node Page(string title, out Button back, Node body, Node? action = null, Node? bottom = null) =>
        Page(Label(title, Font.Title), out back, body, action, bottom);

    public static Node Page(Text title, out Button back, Node body, Node? action = null, Node? bottom = null) =>
        Sheet(new Column { TitleBar(title, out back, action), body.Growing(), bottom });

    /// <summary>The ground of a tab page, which leaves room for the bars that lie over it.</summary>
    public static Node TabPage(Node body) => Sheet(body.Spaced(top: Space.TopBar, bottom: Space.BottomBar));

    public static Node TitleBar(Text title, out Button back, Node? action = null) =>
        new Node
        {
            title.Spaced(left: 200, right: 200).Centered(),
            IconButton("chevron-left").At(Align.Start, Align.Center).As(out back),
            action is null ? null : new Row { action }.At(Align.End, Align.Center),
        }
            .Sized(height: Space.TopBar)
            .Padded(12, 16, 12, 0);

    public static Node BottomBar(params Node[] content) =>
        new Column { Divider(), new Row(Space.Gap).Holding(content).Padded(x: Space.Margin).Growing() }
            .Sized(height: Space.BottomBar)
            .Filled(Ink.Bar)
            .Blocking();

    /// <summary>The usual body: blocks under each other within the margins, scrolling when the window is low.</summary>
    public static ScrollView Scrolling(params Node?[] blocks) =>
        new(new Column(Space.Gap).Holding(blocks).Padded(Space.Margin, 0, Space.Margin, Space.Margin));

    /// <summary>A card of rows with lines between them.</summary>
    public static Node Card(params Node[] rows) =>
        new Column()
            .Holding([.. rows.SelectMany(row => new[] { Divider(), row }).Skip(1)])
            .Filled(Ink.Card, Space.Radius)
            .Padded(x: Space.Margin);

    /// <summary>A row of a card: its caption on the left and whatever is given on the right.</summary>
    public static Row CaptionRow(string caption, params Node?[] trailing) =>
        new Row(20) { Label(caption, Font.Body), Spacer() }
            .Holding(trailing)
            .Sized(height: Space.Row);

    public static Row ValueRow(string caption, out Text value) => CaptionRow(caption, RowValue(out value));

    /// <summary>A row of a card that leads somewhere.</summary>
    public static Button MenuRow(string caption, params Node?[] trailing) =>
        new() { CaptionRow(caption, [.. trailing, Chevron()]) };

    public static Text RowValue(out Text value) => Label("", Font.Body, Ink.Muted).Shrinking().As(out value);

    public static Icon Chevron() => Glyph("chevron-right", 40, Ink.Muted);

    /// <summary>An underlined line of a form: an icon, the field, and maybe a control behind it.</summary>
    public static Node FormRow(string icon, InputField field, Node? trailing = null) =>
        new Column
        {
            new Row(20) { Glyph(icon, 44), field.Growing().At(y: Align.Stretch), trailing }.Sized(height: 160),
            Divider(),
        };

    public static Node Divider() => new Node().Sized(height: 2).Filled(Ink.Line);

    public static Node Spacer() => new Node().Growing();

    /// <summary>What a list shows when it has nothing to list.</summary>
    public static Node EmptyState(string icon, string message, Node? action = null) =>
        new Column(Space.Gap, Align.Center)
        {
            Glyph(icon, 200, Ink.Toast),
            Paragraph(message, Font.Body, Ink.Muted).Justified(Align.Center),
            action?.Spaced(top: 16),
        }.Centered();

    /// <summary>An empty state that is a button as a whole, with a caption that says where it leads.</summary>
    public static Button EmptyStateButton(string icon, string message, string caption) =>
        new Button
        {
            EmptyState(
                icon,
                message,
                new Node { Label(caption, Font.Body.Bold, Ink.Gold).Centered() }
                    .Sized(520, Space.Button)
                    .Outlined(Ink.Gold, Space.Round)
            ),
        }.Centered();

    /// <summary>A box in the middle of a dimmed screen, with its buttons side by side at the bottom.</summary>
    public static Node Dialog(Text title, Node? body, params Node[] buttons) =>
        new Node
        {
            new Column(48)
            {
                title.Justified(Align.Center),
                body,
                new Row(Space.Gap).Holding([.. buttons.Select(button => button.Growing())]),
            }
                .Sized(width: 820)
                .Padded(56, 64, 56, 56)
                .Filled(Ink.Dialog, Space.Radius)
                .Blocking()
                .Centered(),
        }
            .Filled(Ink.Scrim)
            .Blocking();

    public static T Holding<T>(this T parent, params Node?[] children)
        where T : Node => parent.With(node => Array.ForEach(children, node.Add));
}
