/*
 * Sets up the friends page for plain viewing or gift picking and passes the mode on to the list.
 * InitPanel is needed at each opening, because hiding empties the list and switches its node off.
 */
namespace Tinglan.App;

/// <summary>The user's friends: as a plain list, or to pick the one who gets a gift.</summary>
sealed partial class Panel_MyFriends() : UIPanel(PageStatu.MyFriends)
{
    public void InitPanel(bool isSelectGive)
    {
        mText_Title.Value = isSelectGive ? "选择赠送的炫友" : "我的炫友";
        mButton_AddFriends.Active = !isSelectGive;
        // The hint may still be up from an earlier opening, as hiding the panel leaves it alone.
        mNoFriends.Active = false;
        scrollView_MyFriends_Controller.Node.Active = true;
        scrollView_MyFriends_Controller.LoadMyFriendListData(isSelectGive);
    }

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += OnReturnButtonClicked;
        mButton_AddFriends.Clicked += OpenAddFriendsPanel;
        scrollView_MyFriends_Controller.FoundNobody += () => mNoFriends.Active = true;
    }

    protected override void OnHideCompleted()
    {
        scrollView_MyFriends_Controller.ClearAllData();
        scrollView_MyFriends_Controller.Node.Active = false;
    }

    void OnReturnButtonClicked() => Hide();

    static void OpenAddFriendsPanel() => Open<Panel_AddFriends>();
}
