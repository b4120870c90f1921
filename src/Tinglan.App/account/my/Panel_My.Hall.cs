/*
 * A tab change or a fresh profile starts one of the two counting routines. Its total goes through
 * MakeRoomFor, which either brings up the placeholder or lets the routine reveal and load its
 * list. HideLists is the neutral state in between, with only the background showing, and
 * currentScrollType remembers the tab.
 */
namespace Tinglan.App;

// The hall asks how many entries a tab has before it shows either that tab's list or the empty placeholder.
sealed partial class Panel_My
{
    public enum My_ScrollViewType
    {
        MyPavilion,
        MyNews,
    }

    public My_ScrollViewType currentScrollType { get; private set; }

    /// <summary>
    /// Only the total or the presence of a list is read from the reply, so one small page is
    /// enough. The two endpoints name the user's id differently, hence idKey.
    /// </summary>
    static Request Count(string path, string idKey) =>
        Personal(path).Query(idKey, Session.User?.id).Query("pageSize", 5).Query("pageNum", 1);

    void ChooseTab(My_ScrollViewType tab)
    {
        if (currentScrollType == tab)
            return;
        currentScrollType = tab;
        // Ends the other tab's count, which could otherwise reveal its list over this one.
        StopRoutines();
        HideLists();
        MarkTab(tab);
        Run(tab == My_ScrollViewType.MyPavilion ? CountCollectibles : CountPosts);
    }

    async Task CountCollectibles()
    {
        if (await Send(Count(URLPath.OMS_ORDER_SHOW_LIST, "mumberId").WithOverlay()) is not { } reply)
            return;
        if (reply.Data?.Text("total") is not { } total)
        {
            Log.Info(NetworkTrouble);
            return;
        }
        mText_MyCollectionCount.Value = total;
        if (!MakeRoomFor(total))
            return;
        // FetchProfile also comes here, having set currentScrollType without touching the tabs or
        // the lists, so both are brought into line with the collectibles.
        MarkTab(My_ScrollViewType.MyPavilion);
        mScrollView_MyCollectionList.Node.Active = true;
        mScrollView_MyNewsList.Node.Active = false;
        await Wait.EndOfFrame();
        mImage_MyExhibitionHall_BG.Active = false;
        mScrollView_MyCollectionList.LoadCollectionData();
    }

    async Task CountPosts()
    {
        using var overlay = LoadingOverlay.Show();
        if (await Send(Count(URLPath.VYO_MOMENT_OWN, "memberId")) is not { } reply)
            return;
        // Posts carry their list and total at the root of the reply, whereas collectibles have the
        // total inside the data.
        if (reply.Root.Field("list") is null)
        {
            Toast(NetworkTrouble);
            return;
        }
        if (!MakeRoomFor(reply.Root.Text("total")))
            return;
        await Wait.EndOfFrame();
        mImage_MyExhibitionHall_BG.Active = false;
        mScrollView_MyNewsList.Node.Active = true;
        mScrollView_MyNewsList.LoadMyNewsData();
    }

    /// <summary>True when there is a list to show. A total that makes no sense leaves the hall as it is.</summary>
    bool MakeRoomFor(string? total)
    {
        // A missing total, "abc" and "-1" all stop here. "0" shows the placeholder and gives
        // false; "3" hides it and gives true.
        if (!int.TryParse(total, out var count) || count < 0)
            return false;
        mButton_NoCollectionStatus.Active = count == 0;
        if (count == 0)
            HideLists();
        return count > 0;
    }

    void ClearHall()
    {
        MarkTab(currentScrollType = My_ScrollViewType.MyPavilion);
        HideLists();
        // Or the next account would glimpse these tiles before its own arrive.
        mScrollView_MyCollectionList.ClearAllData();
        mText_MyCollectionCount.Value = "0";
        mButton_NoCollectionStatus.Active = false;
    }

    void HideLists()
    {
        mImage_MyExhibitionHall_BG.Active = true;
        mScrollView_MyCollectionList.Node.Active = mScrollView_MyNewsList.Node.Active = false;
    }

    void MarkTab(My_ScrollViewType tab)
    {
        // Each tab has a chosen look, the image, and a plain one, the text. For the pavilion, its
        // image shows together with the text of the news tab.
        mImage_MyPavilion.Active = mText_MyNews.Active = tab == My_ScrollViewType.MyPavilion;
        mImage_MyNews.Active = mText_MyPavilion.Active = tab == My_ScrollViewType.MyNews;
    }
}
