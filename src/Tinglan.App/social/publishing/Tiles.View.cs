/*
 * Lays out the three square tiles used in choosing collectibles: a chosen picture with a cancel
 * button in its corner, a button for adding more, and a picture that is a toggle as a whole. Each
 * Build hands out the controls that the rest of its class fills or listens to.
 */
namespace Tinglan.App;

sealed partial class Image_PublishedCollection
{
    public Picture mRawImage;
    public Button mButton_CancelPublish;

    /// <summary>
    /// The button measures 92 but its visible disc only 56, which leaves 18 units around the disc
    /// that still take a tap.
    /// </summary>
    protected override Node Build() =>
        Framed(out mRawImage, Space.TileRadius)
            .Shaped(1)
            .Holding(
                new Button
                {
                    new Node { Glyph("x", 34).Centered() }
                        .Square(56)
                        .Filled(Ink.Scrim, Space.Round)
                        .Centered(),
                }
                    .Square(92)
                    .At(Align.End, Align.Start)
                    .Named("Image_CancelPublish")
                    .As(out mButton_CancelPublish)
            );
}

sealed partial class Image_UploadCollection
{
    public Button mButton_UploadCollection;

    protected override Node Build() =>
        new Button
        {
            new Column(8, Align.Center)
            {
                Glyph("plus", 96, Ink.Muted),
                Label("添加藏品", Font.Tag, Ink.Muted),
            }.Centered(),
        }
            .Shaped(1)
            .Filled(Ink.Card, Space.TileRadius)
            .As(out mButton_UploadCollection);
}

sealed partial class Image_Collections
{
    public Picture mRawImage;
    public Toggle m_Toggle;

    // The whole tile is the toggle, so that it greys out as one; its mark must lie over the picture.
    protected override Node Build()
    {
        var chosen = new Node { Mark(Ink.GoldGradient).Holding(Glyph("check", 38, Ink.OnGold).Centered()) }.Outlined(
            Ink.Gold,
            Space.TileRadius
        );
        // Here the outline belongs to the small mark alone, while the chosen state draws its
        // outline around the tile.
        var open = Mark(Ink.Scrim.WithAlpha(90)).Outlined(Ink.Text);
        m_Toggle = new Toggle(chosen, open) { Framed(out mRawImage, Space.TileRadius) }.Named("Toggle");
        // The picture joins the toggle after the constructor has received both marks, so they are
        // raised above it here.
        chosen.BringToFront();
        open.BringToFront();
        return new Node { m_Toggle }.Shaped(1);
    }

    static Node Mark(Brush fill) =>
        new Node().Square(56).Filled(fill, Space.Round).Spaced(top: 18, right: 18).At(Align.End, Align.Start);
}
