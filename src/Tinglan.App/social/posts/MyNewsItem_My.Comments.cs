/*
 * Keeps a card's comment lines and the row in which a comment or an answer is typed. The comment
 * button and a tap on a line both open the row through ShowKeyBoard, which remembers the line
 * being answered; sending reads the input and that line, and a saved comment becomes a new line.
 * Each change to commentGOList must be followed by ShowLikesAndComments, which shows or hides the
 * blocks by its count.
 */
using System.Text.RegularExpressions;

namespace Tinglan.App;

sealed partial class MyNewsItem_My
{
    const string CommentPrompt = "说点什么吧...";

    /// <summary>Surrogates, and with them nearly all emoji; private-use and unassigned characters; dingbats.</summary>
    static readonly string[] patten = [@"\p{Cs}", @"\p{Co}", @"\p{Cn}", @"[\u2702-\u27B0]"];

    readonly List<CommentItem> commentGOList = [];

    /// <summary>The line being answered; null while a comment on the post itself is written.</summary>
    CommentItem? currentCommentItem;

    bool isShowingKeyBoard => keyBoardRoot.Active;

    /// <summary>
    /// Applies the patterns one after another. For "Hi" followed by U+1F600 and U+2702, the first
    /// removes both surrogates of the former, the last removes the latter, and "Hi" remains.
    /// </summary>
    public static string FilterEmoji(string text) =>
        patten.Aggregate(text, (rest, pattern) => Regex.Replace(rest, pattern, ""));

    public void OnCommentItemClick(CommentItem line, string placeholderText) => ShowKeyBoard(line, placeholderText);

    public void OnDeleteComment(CommentItem line)
    {
        commentGOList.Remove(line);
        line.Node.Destroy();
        ShowLikesAndComments();
    }

    void CreateCommentItem(CommentsAndReplaysData comment)
    {
        var line = Stage.Templates.Instantiate<CommentItem>("My/MyNews/CommentItem", mCommentsRoot);
        line.Set(comment, this);
        commentGOList.Add(line);
    }

    void OnCommentClick()
    {
        // The comment button sits on the action bar, so this toggle slides the bar away again.
        OnButtonMoreClick();
        if (isShowingKeyBoard)
            HideKeyBoard();
        else
            ShowKeyBoard(null, CommentPrompt);
    }

    void ShowKeyBoard(CommentItem? answered, string placeholder)
    {
        (keyBoardRoot.Active, currentCommentItem, mInputField.Placeholder) = (true, answered, placeholder);
        mInputField.Focus();
        // Under a long thread the row opens below the edge, and nobody should type blind.
        var overhang = keyBoardRoot.Bounds.Bottom + Space.Gap - mScrollRect.Bounds.Bottom;
        // A row that ends 100 below the view scrolls by 100 plus the gap; one that fits with its
        // gap leaves the position alone.
        if (overhang > 0)
            mScrollRect.GlideTo(mScrollRect.Position + overhang, 0.2f);
    }

    void HideKeyBoard()
    {
        (keyBoardRoot.Active, currentCommentItem, mInputField.Placeholder) = (false, null, CommentPrompt);
        mInputField.Value = "";
    }

    /// <summary>
    /// Filtering text that is already filtered changes nothing, so writing the value back settles
    /// even if it raises the event again.
    /// </summary>
    void OnInputFieldValueChanged(string text) => mInputField.Value = FilterEmoji(text);

    void OnSendCommentClick()
    {
        if (string.IsNullOrWhiteSpace(mInputField.Value))
            Toast("输入内容不能为空");
        else if (RequireSignIn())
            Run(() => SendComment(Session.User!.id, mInputField.Value, currentCommentItem?.mCommentsData));
    }

    /// <summary>
    /// Text and answered line come in as arguments, so what the user types or taps while the
    /// request runs does not alter the comment that is added.
    /// </summary>
    async Task SendComment(int memberId, string content, CommentsAndReplaysData? answered)
    {
        var reply = await Send(
            Request
                .Post(URLPath.VYO_MOMENT_SAVE_REPLAY)
                .Field("content", content)
                .Field("memberId", memberId)
                .Field("parentId", answered?.uid)
                .Field("tweetId", mFriendsHomesData.uid)
                .Authorize(Credential.TokenAlways)
                .LogAs("VYO_MOMENT_SAVE_REPLAY >>>")
                .WithOverlay()
        );
        // On failure the row stays open with its text and answered line, ready to be sent again.
        if (!reply.Succeeded(Trouble.BadRequest))
        {
            if (reply?.Code == 500)
                Toast(reply.Message);
            return;
        }
        // The comment is saved even when the server does not send it back; left in the row, it would be sent twice.
        var comment = reply.Data is { ValueKind: JsonValueKind.Object } data
            ? data.As<CommentsAndReplaysData>()
            : new() { parentId = answered?.uid };
        (comment.content, comment.memberId) = (content, memberId);
        comment.commentType = answered is null ? CommentType.Comment : CommentType.Reply;
        // An answer goes to the author of the answered line; a comment on the post keeps the
        // receiver that the server gave, if any.
        comment.receiverId = answered?.memberId ?? comment.receiverId;
        OnCommentSuccess(comment);
        HideKeyBoard();
    }

    void OnCommentSuccess(CommentsAndReplaysData comment)
    {
        CreateCommentItem(comment);
        ShowLikesAndComments();
    }
}
