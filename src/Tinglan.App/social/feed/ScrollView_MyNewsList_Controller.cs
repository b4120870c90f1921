/*
 * Fills the paged list with the signed-in user's posts. Each reload syncs the labels first, then
 * requests page 1, and the pager calls NextPage for more.
 */
namespace Tinglan.App;

/// <summary>The user's own posts, on the My tab.</summary>
sealed class ScrollView_MyNewsList_Controller() : PostList(pageSize: 5, pullThreshold: 150)
{
    public void LoadMyNewsData()
    {
        pager.Stop();
        ClearData();
        AfterLabelSync(() =>
        {
            // Checked after the sync, as the session may have ended during it. EndLoading then
            // undoes the loading flag that AfterLabelSync set.
            if (OwnPosts() is { } request)
                LoadFirstPage(pager.Paged(request, page: 1));
            else
                EndLoading();
        });
    }

    public override void Refresh() =>
        AfterLabelSync(() =>
        {
            Log.Info("REFRESH");
            LoadMyNewsData();
        });

    protected override async Task<PageOutcome> NextPage()
    {
        if (OwnPosts()?.Authorize(Credential.TempTokenWhenStored) is not { } request)
            return PageOutcome.Failed;
        return Append(await Send(pager.Paged(request).LogAs("LoadMoreMyNewsData  >>>").WithOverlay()));
    }

    /// <summary>Null when the session has ended meanwhile.</summary>
    static Request? OwnPosts() =>
        Session.User is { } user ? Request.Get(URLPath.VYO_MOMENT_OWN).Query("memberId", user.id) : null;
}
