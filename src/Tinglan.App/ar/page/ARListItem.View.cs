/*
 * Lays out one row as a toggle with a framed picture over a name; the picture is 20 narrower than
 * the toggle, leaving 10 on each side, and starts unseen until SetData loads it.
 */
namespace Tinglan.App;

sealed partial class ARListItem
{
    const float Side = 204;

    public Toggle mToggle;
    public Picture mRawImage_ThumbNail;
    public Text mText_Name;

    protected override Node Build() =>
        new Toggle(on: new Node().Square(Side).Outlined(Ink.Gold, Space.Radius + 6).At(y: Align.Start))
        {
            new Column(12)
            {
                Framed(out mRawImage_ThumbNail, Space.Radius - 4).Square(Side - 20).Spaced(10, 10, 10, 10),
                Label("", Font.Secondary).At(Align.Center).As(out mText_Name),
            },
        }
            .Sized(width: Side)
            .With(_ => mRawImage_ThumbNail.Alpha = 0)
            .As(out mToggle);
}
