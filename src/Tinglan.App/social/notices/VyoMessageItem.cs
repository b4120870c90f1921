namespace Tinglan.App;

/// <summary>One social notice. It leads to the post that it is about.</summary>
sealed partial class VyoMessageItem : View
{
    FriendsCommentsData mFriendsCommentsData = null!;

    public void Set(FriendsCommentsData notice)
    {
        mFriendsCommentsData = notice;
        var sender = notice.memberId.ToString();
        mText_NickName.Value = Session.GetNickName(sender);
        // A kind of notice that this version does not know keeps the row as it is drawn.
        if (notice.commentType is CommentType.Like or CommentType.Comment or CommentType.Reply)
        {
            mImage_Like.Active = notice.commentType == CommentType.Like;
            mText_Content.Active = !mImage_Like.Active;
        }
        mText_Content.Value = notice.content;
        mText_Time.Value = TimeAgo.Of(notice.createTime, Clock.Now);
        this.LoadPicture(mRawImage_Avatar, Session.GetIcon(sender));
        this.LoadPicture(mRawImage_TweetImage, notice.pics);
    }

    protected override void Start() => mButton.Clicked += OnClick;

    void OnClick()
    {
        Log.Info(">> 跳转消息详情");
        Open<Panel_VyoMessageDetail>(page => page.InitPanel(mFriendsCommentsData.tweetId));
    }
}
