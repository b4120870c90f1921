/*
 * Keeps the likers of a post and sends the user's like or its withdrawal. Nothing changes on the
 * card until the server answers with code 200; then the list is updated first and ChangeLikeState
 * redraws the button, hearts and names from it.
 */
namespace Tinglan.App;

sealed partial class MyNewsItem_My
{
    // Kept by id, because two likers may share a nickname.
    readonly List<(string Id, string? Name)> likers = [];
    bool isLike;

    void OnLikeClick()
    {
        if (RequireSignIn())
            Run(() => SendLike(Session.User!, !isLike));
    }

    async Task SendLike(UserInfoData user, bool like)
    {
        var reply = await Send(
            Request
                .Post(like ? URLPath.VYO_MOMENT_SAVE_PRAISE : URLPath.VYO_MOMENT_DEL_PRAISE)
                .Field("id", mFriendsHomesData.uid)
                .Field("praise_uid", user.id)
                .Authorize(Credential.TokenAlways)
                .WithOverlay()
        );
        if (reply is null)
            return;
        if (reply.Code != 200)
        {
            Toast(Trouble.BadRequest);
            return;
        }
        // Done for a like as well, so that a user who is already listed is not named twice.
        likers.RemoveAll(liker => liker.Id == user.id.ToString());
        if (like)
            OnClickLikeSuccess(user);
        else
            ChangeLikeState(false);
        // The like button was reached through the open bar, so the toggle closes it.
        OnButtonMoreClick();
    }

    void OnClickLikeSuccess(UserInfoData user)
    {
        likers.Add((user.id.ToString(), user.nickname));
        ChangeLikeState(true);
    }

    void ChangeLikeState(bool liked)
    {
        isLike = liked;
        mText_ButtonLikeText.Value = liked ? "取消" : "赞";
        (mImage_Liked.Active, mImage_Unlike.Active) = (liked, !liked);
        mText_LikeNames.Value = string.Join('，', likers.Select(liker => liker.Name));
        ShowLikesAndComments();
    }
}
