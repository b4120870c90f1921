namespace Tinglan.App;

/// <summary>Finds the pages of the loaded scene, switches tabs, and owns the toasts, the overlay and the input locks.</summary>
sealed class UIManager : MonoSingleton<UIManager>
{
    public enum PageStatu
    {
        None,
        HomePage,
        VyoMoment,
        My,
        CollectionDetail,
        SignInPage,
        BannerAds,
        Activities,
        MyFriends,
        AddFriends,
        AboutPlatform,
        MyOrders,
        PersonalPanel,
        ChangeNickName,
        ChangePhone,
        RealNameAuth,
        TagManage,
        CommonWebView,
        CollectionDetaill_My,
        CancelAccount,
        RecommendCode,
        PublishShowCircle,
        SelectCollections,
        MessageList,
        Pay,
        ARMain,
        VyoMessage,
        MessageDetail,
        VyoMessageDetail,
        ChangeAvatar,
        Report,
        ShieldList,
    }

    public const string ToastKey = "Toast";
    public const string LoadingKey = "Loading";

    readonly Easing animationCurve_PopUp = Ease.Curve((0, 0), (0.08f, 1), (0.85f, 1), (1, 0));
    List<UIPanel> mUIPanels = [];
    Node homePageRect = null!;

    /// <summary>The input switch. It keeps no count: the last writer wins.</summary>
    public Raycaster graphicRaycaster { get; private set; } = null!;

    /// <summary>The main canvas, whose own input flag is the lock that page transitions hold.</summary>
    public Node mCanvasGroup { get; private set; } = null!;

    /// <summary>The current tab.</summary>
    public PageStatu currentPageState { get; private set; } = PageStatu.HomePage;

    /// <summary>Whether a loading overlay is up.</summary>
    public bool IsLoading => Pool.FindFirst(LoadingKey) is not null;

    // Read afresh each time, because a window can be resized.
    public int screenWidth => (int)homePageRect.Size.X;
    public int screenHeight => (int)homePageRect.Size.Y;

    public UIPanel? GetPanel(PageStatu pageStatu)
    {
        var page = GetPanel<UIPanel>(pageStatu);
        if (page is null)
            Log.Info("Not found page >>> " + pageStatu);
        return page;
    }

    public T? GetPanel<T>(PageStatu pageStatu)
        where T : class =>
        PagesWith(pageStatu).Select(page => page.Node.Get<T>()).FirstOrDefault(found => found is not null);

    /// <summary>Every page class has one status, so the class alone is enough to find it.</summary>
    public T? GetPanel<T>()
        where T : UIPanel => mUIPanels.OfType<T>().FirstOrDefault(page => !page.IsDestroyed);

    public void ShowPanel(PageStatu pageStatu, Action? startCallback, Action? completedCallback)
    {
        foreach (var page in PagesWith(pageStatu))
            page.Show(startCallback, completedCallback);
    }

    public void OnBottomBarToggleChangePanel(PageStatu targetPanelStatu)
    {
        GetPanel(currentPageState)?.Hide();
        currentPageState = targetPanelStatu;
        GetPanel(targetPanelStatu)?.Show();
    }

    /// <summary>Shows a toast, which holds the input switch off for as long as it lasts.</summary>
    public void PopUpText(string content, float showTime)
    {
        var toast = Pool.CreateObject<ToastView>(ToastKey, "PopUp/Toast", mCanvasGroup);
        toast.mText.Value = content;
        toast.Node.Alpha = 0;
        toast.Node.BringToFront();
        toast
            .Node.FadeTo(1, showTime)
            .Eased(animationCurve_PopUp)
            .OnStart(() => (graphicRaycaster.Enabled, toast.Node.BlocksPointer) = (false, true))
            .OnComplete(() =>
            {
                (graphicRaycaster.Enabled, toast.Node.BlocksPointer) = (true, false);
                Pool.CollectObject(toast);
            });
    }

    /// <summary>Overlays stack, and one removal ends them all.</summary>
    public void PopUpLoading(bool isShow)
    {
        graphicRaycaster.Enabled = !isShow;
        if (!isShow)
            Pool.Clear(LoadingKey);
        else if (!mCanvasGroup.IsDestroyed)
            Pool.CreateObject<LoadingView>(LoadingKey, "PopUp/Loading", mCanvasGroup);
    }

    protected override void OnRegistered()
    {
        Stage.Screen.TargetFrameRate = 60;
        Stage.Screen.NeverSleeps = true;
        Collect();
        Stage.Scenes.Loaded.Subscribe(this, OnSceneLoaded);
        Stage.Scenes.Unloaded.Subscribe(this, OnSceneUnloaded);
        // Whatever failed will not take its overlay away any more.
        Stage.Faulted += _ => PopUpLoading(false);
    }

    IEnumerable<UIPanel> PagesWith(PageStatu pageStatu) =>
        mUIPanels.Where(page => !page.IsDestroyed && page.pageStatu == pageStatu);

    void Collect()
    {
        if (mUIPanels.Count == 0)
            mUIPanels = [.. Stage.Scenes.FindAll<UIPanel>()];
        if (mUIPanels.Count == 0)
            Log.Error(" Can't not found UIPanel !! ");
        if (homePageRect is null or { IsDestroyed: true })
            homePageRect = Stage.Scenes.FindTagged(PageCanvas.LayoutTag)!;
        if (mCanvasGroup is null or { IsDestroyed: true })
            mCanvasGroup = Stage.Scenes.FindTagged(PageCanvas.CanvasTag)!;
        graphicRaycaster = mCanvasGroup.Expect<Raycaster>();
    }

    void OnSceneLoaded(int index)
    {
        Collect();
        if (index != SceneIndex.Main)
            return;
        currentPageState = PageStatu.HomePage;
        GetPanel<Panel_TopBottomBar>(PageStatu.None)
            ?.OnBottomBarToggleClick.Subscribe(this, OnBottomBarToggleChangePanel);
    }

    void OnSceneUnloaded()
    {
        mUIPanels.Clear();
        Pool.Clear(ToastKey);
        Pool.Clear(LoadingKey);
    }
}
