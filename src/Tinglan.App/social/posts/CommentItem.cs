/*
 * Draws one comment with its author and, for an answer, the receiver, and tells a tap from a long
 * press. A press stores the time and starts WatchPress, which opens the report question once the
 * press lasts too long; a release clears isDown, which ends that wait, and passes a short tap to
 * OnClick. Answers and removal go through the parent card, which keeps the list of lines.
 */
namespace Tinglan.App;

/// <summary>A line under a post. A tap deletes the user's own and answers another's; a long press reports that.</summary>
sealed class CommentItem : View
{
    /// <summary>
    /// In seconds. The comparison is strict, so a press of exactly one second is still a tap.
    /// </summary>
    const double longPressTime = 1;

    public Button mButton = null!;
    public Text mText_Comment = null!;

    MyNewsItem_My parent = null!;
    double time;
    bool isDown;

    public CommentsAndReplaysData mCommentsData { get; private set; } = null!;

    bool IsOwn => mCommentsData.memberId == Session.User?.id;

    // Rounded, so that sixty frames of a sixtieth are a second and no more.
    bool IsLongPress => Math.Round(Clock.Time - time, 6) > longPressTime;

    public void Set(CommentsAndReplaysData comment, MyNewsItem_My card)
    {
        (mCommentsData, parent) = (comment, card);
        // The answered comment is looked up among those that came with the post. If it is not
        // there, the line names its own author alone.
        var answered = string.IsNullOrEmpty(comment.parentId)
            ? null
            : card.mFriendsHomesData.comment_msg_list?.LastOrDefault(other => other?.uid == comment.parentId);
        var names = Ink.MarkGold(AuthorOf(comment));
        if (answered is not null && AuthorOf(answered) is { Length: > 0 } receiver)
            names += "\u00A0回复\u00A0" + Ink.MarkGold(receiver);
        // The text is drawn with colour marks, so the content is escaped to keep typed marks from
        // taking effect.
        mText_Comment.Value = $"{names}：{ColorMarks.Escape(comment.content)}";
    }

    protected override Node Build() =>
        new Button { Paragraph("", MyNewsItem_My.Remark).Marked().As(out mText_Comment) }
            .Padded(y: 5)
            .As(out mButton);

    protected override void Start()
    {
        mButton.Pressed += OnPointerDown;
        mButton.Released += OnPointerUp;
    }

    static string AuthorOf(CommentsAndReplaysData comment) => Session.GetNickName(comment.memberId.ToString());

    void OnPointerDown()
    {
        if (Session.User is null || IsOwn)
            return;
        (time, isDown) = (Clock.Time, true);
        Run(WatchPress);
    }

    async Task WatchPress()
    {
        await Wait.Until(() => !isDown || IsLongPress);
        // Still down means that the time ran out; after a release the wait ends with isDown
        // already false.
        if (isDown)
            Panel<Panel_VyoMoments>()?.reportQuestion.SetVisible(true);
        isDown = false;
    }

    void OnPointerUp(bool tapped)
    {
        isDown = false;
        // IsOwn is tested first because a press on an own line never sets the time, so IsLongPress
        // would have no valid start to measure from.
        if (tapped && Session.User is not null && (IsOwn || !IsLongPress))
            OnClick();
    }

    void OnClick()
    {
        if (IsOwn)
            Panel<Panel_VyoMoments>()
                ?.deleteNewsQuestion.Show(DeleteNewsQuestion.QuestionType.Comment, () => Run(DeleteComment));
        else
            parent.OnCommentItemClick(this, $" 回复 {AuthorOf(mCommentsData)}：");
    }

    async Task DeleteComment()
    {
        var reply = await Send(
            Request
                .Get(URLPath.VYO_MOMENT_DEL_REPLAY)
                .Query("id", parent.mFriendsHomesData.uid)
                .Query("replayId", mCommentsData.uid)
                .Authorize(Credential.TempTokenWhenStored)
                .LogAs("DeleteComment   >>>")
                .WithOverlay()
        );
        if (reply.Succeeded(Trouble.TryAgain))
            parent.OnDeleteComment(this);
    }
}
