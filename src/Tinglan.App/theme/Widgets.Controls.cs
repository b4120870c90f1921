/*
 * Makes the app's buttons, fields, toggle and tab captions from the shared inks, fonts and
 * measures. Pill gives the filled and outlined buttons their common shape, and GoldPill adds the
 * gold fill on top. GoldPill and LinkButton also set Restyle, which recolours them when they are
 * enabled or disabled.
 */
namespace Tinglan.App;

static partial class Widgets
{
    const float SmallButton = 76;

    public static Button PrimaryButton(string caption) =>
        GoldPill(Label(caption, Font.Body.Bold, Ink.OnGold), Space.Button);

    /// <summary>
    /// Outlined needs no radius here, because Pill has already rounded the button.
    /// </summary>
    public static Button OutlineButton(string caption) =>
        Pill(Label(caption, Font.Body.Bold, Ink.Gold), Space.Button).Outlined(Ink.Gold);

    public static Button SmallPrimaryButton(string caption) =>
        GoldPill(Label(caption, Font.Secondary.Bold, Ink.OnGold), SmallButton);

    public static Button SmallPlainButton(string caption) =>
        Pill(Label(caption, Font.Secondary.Bold), SmallButton).Filled(Ink.Raised);

    /// <summary>Looks like a button that cannot be pressed just now, and is none.</summary>
    public static Node GreyPlate(string caption) =>
        new Node { Label(caption, Font.Body.Bold, Ink.Muted).Centered() }
            .Sized(height: Space.Button)
            .Filled(Ink.Raised, Space.Round);

    public static Button LinkButton(string caption) => LinkButton(caption, out _);

    /// <summary>
    /// Also hands out the caption, for callers that need to reach the text later, as CodeRow does.
    /// </summary>
    public static Button LinkButton(string caption, out Text text)
    {
        // A lambda cannot capture an out parameter, so Restyle works through a local that refers
        // to the same Text.
        var label = text = Label(caption, Font.Secondary, Ink.Gold);
        return new Button { Restyle = enabled => label.Color = enabled ? Ink.Gold : Ink.Muted }
            .Holding(label.Centered())
            .Padded(y: 24);
    }

    /// <summary>
    /// The glyph of 60 is centred in a square of 116, which leaves 28 units on each side to tap.
    /// </summary>
    public static Button IconButton(string icon, SKColor? ink = null) =>
        new Button { Glyph(icon, 60, ink).Centered() }.Square(116);

    /// <summary>A button that shows nothing of itself, pressed or not.</summary>
    public static Button TapArea() => new() { ShowsState = false };

    public static InputField Field(string placeholder, int limit = 2000) =>
        new(placeholder, Font.Body, Ink.Text, Ink.Disabled, Ink.Gold) { CharacterLimit = limit };

    /// <summary>
    /// Takes its font, inks and limit from Field, so a change there reaches both kinds of input.
    /// </summary>
    public static InputField TextArea(string placeholder, int limit = 2000) =>
        Field(placeholder, limit).With(field => field.Multiline = true);

    /// <summary>A round box to tick.</summary>
    public static Toggle CheckBox(ToggleGroup? group = null, bool isOn = false) =>
        new Toggle(
            on: new Node { Glyph("check", 34, Ink.OnGold).Centered() }
                .Square(48)
                .Filled(Ink.GoldGradient, Space.Round)
                .Centered(),
            off: new Node().Square(48).Outlined(Ink.Muted, Space.Round).Centered(),
            group,
            isOn
        ).Square(88);

    /// <summary>The look of a chosen tab above a list: gold and underlined.</summary>
    public static Node ChosenTab(string caption) =>
        new Column(4, justify: Align.Center)
        {
            Label(caption, Font.Title, Ink.Gold),
            new Node().Sized(height: 6).Filled(Ink.Gold, Space.Round),
        };

    /// <summary>
    /// The counterpart of ChosenTab: smaller, at 40 against 48, muted and without the line.
    /// </summary>
    public static Text PlainTab(string caption) => Label(caption, Font.Body, Ink.Muted);

    // Dimmed, the dark caption would sink into the gold, so a disabled one looks like a grey plate.
    static Button GoldPill(Text caption, float height)
    {
        var button = Pill(caption, height).Filled(Ink.GoldGradient);
        // Fill and caption change together in both directions, so a button that is enabled again
        // gets back its gold and its dark text.
        button.Restyle = enabled =>
            (button.Fill, caption.Color) = enabled ? (Ink.GoldGradient, Ink.OnGold) : ((Brush)Ink.Raised, Ink.Muted);
        return button;
    }

    /// <summary>
    /// The side padding grows with the height, 55.8 for a button of 124 and 34.2 for one of 76,
    /// which keeps the caption away from the round ends. The width is left to the caller.
    /// </summary>
    static Button Pill(Text caption, float height) =>
        new Button { caption.Centered() }
            .Sized(height: height)
            .Padded(x: height * 0.45f)
            .Rounded(Space.Round);
}
