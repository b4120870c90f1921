namespace Tinglan.App;

sealed partial class CollectionDetailItem
{
    public readonly PictureOrVideo media = new(Keep.AsIs);
    public readonly TagRow mTagsRoot = new();
    public Text mText_CollectionName;
    public Picture mRawImage_UserAvatar;
    public Text mText_UserName;
    public Text mText_Price;

    protected override Node Build() =>
        new Column(Space.Gap)
        {
            media,
            new Column(16)
            {
                Paragraph("", Font.Headline).Lines(3).As(out mText_CollectionName),
                mTagsRoot,
                new Row(14)
                {
                    Avatar(out mRawImage_UserAvatar, 56),
                    Label("", Font.Secondary, Ink.Muted).Growing().As(out mText_UserName),
                    Label("", Font.Headline, Ink.Gold).As(out mText_Price),
                }.Sized(height: 80),
            }
                .Padded(Space.Margin, 36)
                .Filled(Ink.Card, Space.Radius),
        };
}
