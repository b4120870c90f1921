/*
 * Builds the card: the avatar beside a column of name, text, pictures, footer, reactions and
 * comment row. Everything a post might need is built once, and the rest of the class fills the
 * parts and switches them on or off. The footer, the reactions and the comment row each have a
 * builder of their own, which also assigns the fields for its nodes.
 */
namespace Tinglan.App;

sealed partial class MyNewsItem_My
{
    public Picture mRawImage_Avatar;
    public Text mText_UserName;
    public Picture mRawImage_NewsLabeStyle;
    public Text mText_Content;

    /// <summary>
    /// A post with one collectible uses this large place, and one with several uses the grid.
    /// ShowCollectibles turns on one of the two roots, or neither when there are no collectibles.
    /// </summary>
    public Node mSinglePicRoot;
    public NewsProductImage mSingle_NewsProductImage;
    public Node mMultiPicsRoot;
    public NewsProductImage[] mMulti_NewsProductImage;

    public Text mText_Time;
    public Button mButton_DeleteNews;
    public Button mButton_Shield;
    public Button mButton_Report;
    public Button mButton_More;

    /// <summary>
    /// The bar with the like and comment buttons. OnButtonMoreClick moves it between 0, where it is
    /// in view, and ActionBarAway.
    /// </summary>
    public Node mImage_BGLayout;
    public Button mButton_Like;
    public Text mText_ButtonLikeText;
    public Icon mImage_Unlike;
    public Icon mImage_Liked;
    public Button mButton_Comment;

    /// <summary>
    /// Visible while there are likes or comments; the line between them needs both.
    /// </summary>
    public Node mLikesAndCommentsRoot;
    public Node mLikesRoot;
    public Text mText_LikeNames;
    public Node mLikeAndCommentLine;
    public Node mCommentsRoot;

    /// <summary>
    /// Its Active state is the only record of whether the row is open, so there is no flag to keep
    /// in step.
    /// </summary>
    public Node keyBoardRoot;
    public InputField mInputField;
    public Button mButton_SendComment;

    /// <summary>The type of likers' names and comments.</summary>
    public static readonly TextStyle Remark = new(36);

    protected override Node Build() =>
        new Column
        {
            new Row(28, Align.Start) { Avatar(out mRawImage_Avatar, 112), Body().Growing() }.Padded(Space.Margin, 36),
            Divider(),
        };

    Node Body() =>
        new Column(10)
        {
            new Row(16)
            {
                Label("", Font.Body.Bold, Ink.Gold).Shrinking().As(out mText_UserName),
                LabelPicture(65).As(out mRawImage_NewsLabeStyle),
            },
            Paragraph("", Font.Body).As(out mText_Content),
            new Node { (mSingle_NewsProductImage = new(this)) }
                .Square(560)
                .Spaced(top: 6)
                .As(out mSinglePicRoot),
            PictureGrid(places: 9).Spaced(top: 6).As(out mMultiPicsRoot),
            Footer(),
            Reactions().As(out mLikesAndCommentsRoot),
            CommentRow().Inactive().As(out keyBoardRoot),
        };

    /// <summary>
    /// The array keeps the order of display, because ShowCollectibles pairs the first collectible
    /// with the first place and so on. Nine places in three columns make at most three rows, and
    /// places that are given nothing stay inactive.
    /// </summary>
    Node PictureGrid(int places)
    {
        mMulti_NewsProductImage = [.. Enumerable.Range(0, places).Select(_ => new NewsProductImage(this))];
        return new Grid(3, 12).Holding([.. mMulti_NewsProductImage]);
    }

    /// <summary>
    /// The time, the quiet buttons and the action bar share one clipped node, so the bar covers the
    /// others when it slides in and is cut off when it is away. The more button stands outside that
    /// node; inside it, the bar would cover the button that closes it.
    /// </summary>
    Node Footer() =>
        new Row(align: Align.Stretch)
        {
            new Node
            {
                new Row(align: Align.Stretch)
                {
                    Label("", Font.Secondary, Ink.Muted).Growing().As(out mText_Time),
                    QuietButton("删除").As(out mButton_DeleteNews),
                    QuietButton("屏蔽").As(out mButton_Shield),
                    QuietButton("举报").As(out mButton_Report),
                },
                ActionBar().At(x: Align.End).With(bar => bar.AnchoredX = ActionBarAway).As(out mImage_BGLayout),
            }
                .Clipped()
                .Growing(),
            new Button
            {
                new Node { Glyph("ellipsis", 40, Ink.Gold).Centered() }
                    .Sized(72, 56)
                    .Filled(Ink.Raised, 10)
                    .At(Align.End, Align.Center),
            }
                .Sized(width: 88)
                .As(out mButton_More),
        }.Sized(height: 84);

    /// <summary>
    /// Both hearts are built here, and ChangeLikeState leaves one of them on, together with the
    /// matching caption.
    /// </summary>
    Node ActionBar() =>
        new Row
        {
            BarButton(
                    Glyph("heart", 38).As(out mImage_Unlike),
                    Glyph("heart", 38, Ink.Alert).As(out mImage_Liked),
                    Label("", Font.Secondary).As(out mText_ButtonLikeText)
                )
                .As(out mButton_Like),
            new Node().Sized(2, 40).Filled(Ink.Disabled),
            BarButton(Glyph("message-square", 38), Label("评论", Font.Secondary)).As(out mButton_Comment),
        }
            .Sized(width: 420)
            .Filled(Ink.Toast, 16)
            .Blocking();

    /// <summary>
    /// CreateCommentItem appends its lines to the last column, so they stay below the likers and
    /// the dividing line.
    /// </summary>
    Node Reactions() =>
        new Column(10)
        {
            new Row(12, Align.Start)
            {
                Glyph("heart", 36, Ink.Gold).Spaced(top: 8),
                Paragraph("", Remark, Ink.Gold).Growing().As(out mText_LikeNames),
            }
                .Padded(y: 5)
                .As(out mLikesRoot),
            Divider().As(out mLikeAndCommentLine),
            new Column().As(out mCommentsRoot),
        }
            .Padded(28, 18)
            .Filled(Ink.Card, 20);

    /// <summary>
    /// The prompt is the same one that HideKeyBoard puts back after an answer had replaced it with
    /// the receiver's name.
    /// </summary>
    Node CommentRow() =>
        new Row(20)
        {
            Field(CommentPrompt)
                .Sized(height: 96)
                .Padded(x: 32)
                .Filled(Ink.Raised, Space.Round)
                .Growing()
                .As(out mInputField),
            SmallPrimaryButton("发送").As(out mButton_SendComment),
        }.Spaced(top: 12);

    static Button QuietButton(string caption) => new Button { Label(caption, Font.Secondary, Ink.Muted) }.Padded(x: 18);

    static Button BarButton(params Node[] content) =>
        new Button { new Row(12, justify: Align.Center).Holding(content) }
            .Growing()
            .At(y: Align.Stretch);
}
