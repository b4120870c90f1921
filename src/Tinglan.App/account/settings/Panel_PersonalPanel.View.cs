/*
 * Builds the personal settings page and holds the controls that the other half of the class wires
 * and fills. Build passes each row through out or As into its field, so the fields are unset until
 * it has run, and Start and ShowUserData rely on it. The invite sheet and the two switches differ:
 * they are made with the page, and Build places them.
 */
namespace Tinglan.App;

sealed partial class Panel_PersonalPanel
{
    public Button mButton_Return;
    public Button btn_SignOut;

    public Button image_HeadShot;
    public Picture mRawImage_Avatar;
    public Button image_NickName;
    public Text text_Name;
    public Button image_Phone;
    public Text text_Phone;
    public Button image_Auth;
    public Text text_AuthState;
    /// <summary>
    /// ShowAuth lights this dot while the user is unverified and puts it out once verified.
    /// </summary>
    public Node go_RedPoint;
    public Button image_TagManage;

    public Button mButton_MyInviteCode;
    public Text text_MyInviteCode;
    public Button image_RecommendCode;
    public Text text_RecommendCode;
    /// <summary>
    /// Kept in a field, unlike the arrows of the other rows, because UpdateRecommendCode hides it
    /// once a code is set.
    /// </summary>
    public Icon go_Image_ForwardArrow;
    public Button image_ShippingAddress;
    public Button mButton_SheildList;
    public readonly InviteSheet ShareAndPullNew = new();

    public readonly IsShowSwitcher feedSwitch = new();
    public readonly IsShowSwitcher audienceSwitch = new();
    public Toggle mToggle => feedSwitch.mToggle;
    public Toggle mToggle_See => audienceSwitch.mToggle;

    protected override Node Build() => Page("个人设置", out mButton_Return, Rows()).Holding(ShareAndPullNew);

    /// <summary>
    /// The recommend-code row is put together by hand from CaptionRow and Chevron so that its arrow
    /// can be captured.
    /// </summary>
    Node Rows() =>
        Scrolling(
            Card(
                MenuRow("头像", Avatar(out mRawImage_Avatar, 96)).As(out image_HeadShot),
                MenuRow("昵称", RowValue(out text_Name)).As(out image_NickName),
                MenuRow("手机号", RowValue(out text_Phone)).As(out image_Phone),
                MenuRow("实名认证", RedDot().As(out go_RedPoint), RowValue(out text_AuthState)).As(out image_Auth),
                MenuRow("标签管理").As(out image_TagManage)
            ),
            Card(
                MenuRow("我的推广码", RowValue(out text_MyInviteCode)).As(out mButton_MyInviteCode),
                new Button
                {
                    CaptionRow("推荐码", RowValue(out text_RecommendCode), Chevron().As(out go_Image_ForwardArrow)),
                }.As(out image_RecommendCode),
                MenuRow("收货地址").As(out image_ShippingAddress)
            ),
            Card(
                CaptionRow("只看炫友动态", feedSwitch),
                CaptionRow("动态仅炫友可见", audienceSwitch),
                MenuRow("屏蔽列表").As(out mButton_SheildList)
            ),
            OutlineButton("退出登录").Spaced(top: 48).As(out btn_SignOut)
        );
}
