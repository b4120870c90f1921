/*
 * Each showing loads the user's present picture and fetches the choices, making one pooled cell
 * for each and joining them in one ToggleGroup. Saving sends the id of the cell that is on, and
 * only a reply of code 200 changes the large picture and the session's icon. ClearData undoes the
 * showing once the panel is hidden.
 */
namespace Tinglan.App;

/// <summary>Lets the user pick an avatar from the server's ready-made ones.</summary>
sealed partial class Panel_ChangeAvatar() : UIPanel(PageStatu.ChangeAvatar)
{
    /// <summary>
    /// ListChoices creates the cells under this key and ClearData clears them by it, so both must
    /// use the same one.
    /// </summary>
    const string CellKey = "AvatarSelectionItem";

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += ClosePanel;
        mButton_SaveAvatar.Clicked += SaveIcon;
    }

    protected override void OnShowStarted() => InitPanel();

    protected override void OnHideCompleted() => ClearData();

    void InitPanel()
    {
        this.LoadPicture(mRawImage_CurrentAvatar, Session.User?.icon);
        Run(ListChoices);
    }

    /// <summary>
    /// The personal panel is refreshed as the panel hides, so it can show an icon that ChangeTo has
    /// stored.
    /// </summary>
    void ClosePanel() => Hide(() => Panel<Panel_PersonalPanel>()?.ShowUserData());

    void ClearData()
    {
        StopRoutines();
        Pool.Clear(CellKey);
        mRawImage_CurrentAvatar.Texture = null;
    }

    async Task ListChoices()
    {
        var choices = await FetchList<MemberIconData>(
            Request.Get(URLPath.GET_MEMBER_ICONS).WithOverlay().LogAs("GetMemberIcons >>>")
        );
        var group = new ToggleGroup();
        foreach (var choice in choices.Where(choice => !string.IsNullOrWhiteSpace(choice.iconUrl)))
            Pool.CreateObject<AvatarSelectionItem>(CellKey, "ChangeAvatar/AvatarSelectionItem", mScrollRect.Content)
                .SetData(choice, group);
    }

    void SaveIcon()
    {
        // Nothing is sent when no cell is on, as when the present icon is not among the choices
        // and none was picked.
        if (mScrollRect.FindAll<AvatarSelectionItem>().FirstOrDefault(cell => cell.mToggle.IsOn) is { } chosen)
            Run(() => ChangeTo(chosen.memberIconData));
    }

    async Task ChangeTo(MemberIconData choice)
    {
        var reply = await Send(Request.Get(URLPath.CHANGE_MEMBER_ICON).Query("iconId", choice.id).WithOverlay());
        if (reply?.Code is null)
            return;
        Toast(reply.Message, 1);
        if (reply.Code != 200)
            return;
        this.LoadPicture(mRawImage_CurrentAvatar, choice.iconUrl);
        Session.userInfoData?.icon = choice.iconUrl;
    }
}
