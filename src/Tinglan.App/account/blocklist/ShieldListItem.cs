/*
 * Set gives the row its user, and a tap on the button asks the server to lift that user's block.
 * The handler is wired once and reads the stored user at the time of the tap.
 */
namespace Tinglan.App;

/// <summary>One blocked user. The row goes once the server has lifted the block.</summary>
sealed partial class ShieldListItem : View
{
    ShieldListItemData mShieldListItemData = new();

    public void Set(ShieldListItemData data)
    {
        mShieldListItemData = data;
        this.LoadPicture(mRawImage_Avatar, data.icon);
        mText_Name.Value = data.nickname;
    }

    protected override void Awake() => mButton_Cancel.Clicked += OnCancelClick;

    void OnCancelClick() => Run(CancelShield);

    async Task CancelShield()
    {
        var reply = await Send(
            Request
                .Get(URLPath.DELETE_BLACK_INFO)
                .Query("memberId", mShieldListItemData.id)
                .Authorize(Credential.TokenWhenTempStored)
                .WithOverlay()
                .LogAs("CancelShield   >>>")
        );
        // Without a reply the row stays and nothing is said here; any other code asks the user to
        // try again.
        if (reply?.Code == 200)
        {
            Node.Destroy();
            Toast("已取消屏蔽该炫友", 1.5f);
        }
        else if (reply is not null)
            Toast("网络异常，请重试");
    }
}
