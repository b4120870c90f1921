/*
 * Builds the node tree of a gallery tile and hands out the nodes that the other half of the class
 * fills, fades and clears. The button wraps the whole card, so a press on the picture or the
 * caption counts as the same click.
 */
namespace Tinglan.App;

sealed partial class CollectionItem_My
{
    public Node canvasGroup;
    public Button mButton;
    public Picture mRawImage_CollectionPic;
    public Text mText_Sequence;
    public Text mText_CollectionName;
    public Text mText_Unit;
    public Text mText_GainSource;
    public Node mImage_Casting;

    protected override Node Build() =>
        new Node
        {
            new Button
            {
                new Column { Artwork().Growing(), Caption() },
            }
                .Filled(Ink.Card, Space.Radius)
                .Clipped()
                .As(out mButton),
        }.As(out canvasGroup);

    /// <summary>
    /// For the number only the label inside the badge is kept, because its text changes. For the
    /// casting badge the whole chip is kept, because it is switched on and off as one.
    /// </summary>
    Node Artwork() =>
        new()
        {
            Framed(out mRawImage_CollectionPic, radius: 0),
            Badge(Label("", Font.Tag, Ink.Gold).As(out mText_Sequence)).At(Align.Start, Align.Start),
            Badge(Label("铸造中", Font.Tag)).At(Align.End, Align.End).As(out mImage_Casting),
        };

    Node Caption() =>
        new Column(2)
        {
            Label("", Font.Body.Bold).As(out mText_CollectionName),
            new Row(16)
            {
                Label("", Font.Tag, Ink.Muted).Growing().As(out mText_Unit),
                Label("", Font.Tag, Ink.Gold).As(out mText_GainSource),
            },
        }.Padded(26, 22, 26, 28);

    /// <summary>
    /// The padding lies inside the chip, around the text; the spacing lies outside and holds the
    /// badge off the corner.
    /// </summary>
    static Node Badge(Text text) => Chip(text, Ink.Scrim, Space.Round).Padded(18, 4).Spaced(18, 18, 18, 18);
}
