/*
 * Builds the row of a notice: avatar, a column of name, heart, text and time, and the post's
 * picture. One button wraps it all, so a tap anywhere on the row leads to the post. Heart and text
 * are both built visible, and Set leaves one of them on for the kinds it knows.
 */
namespace Tinglan.App;

sealed partial class VyoMessageItem
{
    public Button mButton;
    public Picture mRawImage_Avatar;
    public Text mText_NickName;
    public Icon mImage_Like;
    public Text mText_Content;
    public Text mText_Time;
    public Picture mRawImage_TweetImage;

    protected override Node Build() =>
        new Button
        {
            new Row(28, Align.Start)
            {
                Avatar(out mRawImage_Avatar, 112),
                new Column(8)
                {
                    Label("", Font.Body.Bold, Ink.Gold).As(out mText_NickName),
                    Glyph("heart", 44, Ink.Gold).Spaced(top: 6, bottom: 6).As(out mImage_Like),
                    Paragraph("", Font.Body).Lines(3).As(out mText_Content),
                    Label("", Font.Secondary, Ink.Muted).As(out mText_Time),
                }.Growing(),
                Framed(out mRawImage_TweetImage, 16).Square(172),
            }.Padded(y: Space.Gap),
            Divider().At(y: Align.End),
        }
            .Padded(x: Space.Margin)
            .As(out mButton);
}
