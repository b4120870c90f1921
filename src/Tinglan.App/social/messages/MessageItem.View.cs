/*
 * Lays out a notice as a card of three stacked blocks: the tappable text, a link to the details,
 * and the two answers to a friend request. MessageItem.SetInfo fills the texts and decides which
 * blocks show.
 */
namespace Tinglan.App;

sealed partial class MessageItem
{
    public Button mButton_Content;
    /// <summary>
    /// Visible while signFlag is 1; ShowAsRead turns it off.
    /// </summary>
    public Node mRedDot;
    public Text mText_msgTitle;
    public Text mText_CreateTime;
    public Text mText_msg;
    /// <summary>
    /// Shown for notices with a paramJson that are not friend requests, so it and mAddFriend are
    /// not both visible after SetInfo.
    /// </summary>
    public Node mViewDetails;
    public Button mButton_Detail;
    /// <summary>
    /// Hidden again once the server has accepted the answer.
    /// </summary>
    public Node mAddFriend;
    public Button mButton_Refuse;
    public Button mButton_Agree;

    protected override Node Build() =>
        new Column
        {
            new Button
            {
                // The message is held to two lines here; a tap on this block opens the whole text
                // in Panel_MessageDetail.
                new Column(14)
                {
                    new Row(20)
                    {
                        RedDot().As(out mRedDot),
                        Label("", Font.Body.Bold).Growing().As(out mText_msgTitle),
                        Label("", Font.Tag, Ink.Muted).As(out mText_CreateTime),
                    },
                    Paragraph("", Font.Secondary, Ink.Muted).Lines(2).As(out mText_msg),
                },
            }
                .Padded(y: Space.Gap)
                .As(out mButton_Content),
            new Column
            {
                Divider(),
                new Button
                {
                    new Row
                    {
                        Label("查看详情", Font.Secondary, Ink.Gold).Growing(),
                        Glyph("chevron-right", 36, Ink.Gold),
                    },
                }
                    .Sized(height: 100)
                    .As(out mButton_Detail),
            }.As(out mViewDetails),
            new Row(20, justify: Align.End)
            {
                SmallPlainButton("拒绝").As(out mButton_Refuse),
                SmallPrimaryButton("同意").As(out mButton_Agree),
            }
                .Spaced(bottom: Space.Gap)
                .As(out mAddFriend),
        }
            .Padded(x: Space.Margin)
            .Filled(Ink.Card, Space.Radius);
}
