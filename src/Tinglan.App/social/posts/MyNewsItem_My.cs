/*
 * Fills a post card and carries out its delete, block and report actions. Create makes the card
 * and hands it to SetData, which sets texts and pictures, fills the lists of likers and comments
 * and keeps the post for later requests to read. Deleting asks first and then tells the pages that
 * may show the post; blocking reloads the feed. A page that Panel does not find is skipped.
 */
namespace Tinglan.App;

/// <summary>One post as a card. This file fills it and deletes, blocks and reports; others hold likes and comments.</summary>
sealed partial class MyNewsItem_My : View
{
    /// <summary>
    /// The bar is 420 wide, so at 450 it lies wholly beyond the footer's clipped edge, with 30 to
    /// spare.
    /// </summary>
    const float ActionBarAway = 450;

    ScrollView mScrollRect = null!;
    /// <summary>
    /// Starts false, which matches the position in which the bar is built. The two must change
    /// together, or the next click moves the bar the wrong way.
    /// </summary>
    bool isShowButtonLikeAndComment;

    public FriendsHomesData mFriendsHomesData { get; private set; } = null!;

    /// <summary>Appends a card for the post to a node within the scroll view.</summary>
    public static MyNewsItem_My Create(FriendsHomesData post, Node parent, ScrollView scrollRect)
    {
        var card = Stage.Templates.Instantiate<MyNewsItem_My>("My/MyNews/MyNewsItem_My", parent);
        card.SetData(post, scrollRect);
        return card;
    }

    public bool ShowsSamePostAs(MyNewsItem_My other) => mFriendsHomesData.uid == other.mFriendsHomesData.uid;

    protected override void Start()
    {
        mButton_More.Clicked += OnButtonMoreClick;
        mButton_Like.Clicked += OnLikeClick;
        mButton_Comment.Clicked += OnCommentClick;
        mButton_SendComment.Clicked += OnSendCommentClick;
        mInputField.Changed += OnInputFieldValueChanged;
        mButton_DeleteNews.Clicked += OnDeleteClick;
        mButton_Shield.Clicked += OnShieldClick;
        mButton_Report.Clicked += OnReportClick;
    }

    void SetData(FriendsHomesData post, ScrollView scrollRect)
    {
        (mFriendsHomesData, mScrollRect) = (post, scrollRect);
        mButton_DeleteNews.Active = Session.User?.id == post.memberId;
        // On another member's post the user gets block and report, on an own post only delete.
        // Signed out, there is no user to match, so block and report stay hidden.
        mButton_Report.Active = mButton_Shield.Active = Session.User is { } user && user.id != post.memberId;
        ShowAuthor(post.memberId.ToString());
        mText_Content.Value = post.content;
        mText_Content.Active = mText_Content.Value != "";
        mText_Time.Value = TimeAgo.Of(post.createTime, Clock.Now);
        ShowCollectibles(post.productAttributeData ?? []);
        // A missing list counts as empty, and OfType skips null entries, here and for the comments
        // below.
        foreach (var liker in post.praise_uid_list?.OfType<string>() ?? [])
            likers.Add((liker, Session.GetNickName(liker)));
        foreach (var comment in post.comment_msg_list?.OfType<CommentsAndReplaysData>() ?? [])
            CreateCommentItem(comment);
        // Comes last, because it draws the names and shows or hides the reactions from the two
        // lists filled above. Signed out, the id is null and matches no liker.
        ChangeLikeState(likers.Exists(liker => liker.Id == Session.User?.id.ToString()));
    }

    void ShowAuthor(string memberId)
    {
        mText_UserName.Value = Session.GetNickName(memberId);
        this.LoadPicture(mRawImage_Avatar, Address(Session.GetIcon(memberId)));
        this.LoadPicture(mRawImage_NewsLabeStyle, Address(Session.GetLabelStyle(memberId)), fade: 0.3f);

        // The server spells some missing pictures out.
        static string? Address(string? stored) => stored == "Null" ? null : stored;
    }

    void ShowCollectibles(ProductAttributeData[] collectibles)
    {
        mSinglePicRoot.Active = collectibles.Length == 1;
        mMultiPicsRoot.Active = collectibles.Length > 1;
        // Zip stops at the shorter side: four collectibles fill the first four places and leave
        // five inactive, while twelve fill all nine and the last three are not shown.
        var places = collectibles.Length == 1 ? [mSingle_NewsProductImage] : mMulti_NewsProductImage;
        foreach (var (place, collectible) in places.Zip(collectibles))
            place.Set(collectible);
    }

    void ShowLikesAndComments()
    {
        mLikesRoot.Active = likers.Count > 0;
        mCommentsRoot.Active = commentGOList.Count > 0;
        mLikeAndCommentLine.Active = mLikesRoot.Active && mCommentsRoot.Active;
        mLikesAndCommentsRoot.Active = mLikesRoot.Active || mCommentsRoot.Active;
    }

    /// <summary>
    /// Toggles the bar. The like and comment handlers call it too, to close the bar from which they
    /// were clicked.
    /// </summary>
    void OnButtonMoreClick()
    {
        if (!RequireSignIn())
            return;
        mImage_BGLayout.MoveXTo(isShowButtonLikeAndComment ? ActionBarAway : 0, 0.2f);
        isShowButtonLikeAndComment = !isShowButtonLikeAndComment;
    }

    /// <summary>
    /// Only asks; Delete runs from the callback that the question is given.
    /// </summary>
    void OnDeleteClick() =>
        Panel<Panel_VyoMoments>()?.deleteNewsQuestion.Show(DeleteNewsQuestion.QuestionType.Tweet, () => Run(Delete));

    async Task Delete()
    {
        var reply = await Send(
            Request
                .Get(URLPath.VYO_MOMENT_DEL_TOPIC)
                .Query("id", mFriendsHomesData.uid)
                .Authorize(Credential.TokenWhenTempStored)
                .WithOverlay()
        );
        if (!reply.Succeeded(Trouble.TryAgain))
            return;
        // Each of these pages may hold its own card of this post, so all three are told, and only
        // after the server has confirmed.
        Panel<Panel_My>()?.mScrollView_MyNewsList.OnTweetDelete(this);
        Panel<Panel_VyoMoments>()?.scrollView_VyoMoments_Controller.OnTweetDelete(this);
        Panel<Panel_VyoMessageDetail>()?.OnTweetDelete(this);
    }

    void OnShieldClick()
    {
        if (RequireSignIn())
            Run(Shield);
        else
            Toast("请先登录后操作");
    }

    async Task Shield()
    {
        var reply = await Send(
            Request
                .Post(URLPath.INSERT_BLACK_INFO)
                .Field("memberId", mFriendsHomesData.memberId)
                .Field("type", 0)
                .Authorize(Credential.TokenAlways)
                .LogAs("Shield_IE >>>")
                .WithOverlay()
        );
        if (reply.Succeeded(Trouble.BadRequest))
        {
            Toast("屏蔽成功");
            // The block is stored on the server and no card is removed here, so the feed is loaded
            // again to reflect it.
            Panel<Panel_VyoMoments>()?.scrollView_VyoMoments_Controller.LoadVyoMomentsData();
        }
        else if (reply?.Code == 500)
            Toast(reply.Message);
    }

    void OnReportClick() => Panel<Panel_VyoMoments>()?.reportQuestion.SetVisible(true);
}
