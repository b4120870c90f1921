namespace Tinglan.App;

/// <summary>The invitation with the user's own code, ready to be copied. The bars and the settings each have one.</summary>
sealed partial class InviteSheet : View
{
    string inviteCode = "";

    /// <param name="refusal">The toast for a user who is not verified or has no code.</param>
    public void Open(string refusal)
    {
        if (!Session.CheckRealName() || string.IsNullOrWhiteSpace(Session.User?.inviteCode))
        {
            Toast(refusal, 1.2f);
            return;
        }
        inviteCode = Session.User.inviteCode;
        mText_PullNewContents.Value = Invitation(Ink.MarkGold);
        Node.Active = true;
    }

    protected override void Awake()
    {
        mButton_Close.Clicked += () => Node.Active = false;
        mButton_CopyShare.Clicked += Copy;
    }

    void Copy()
    {
        var site = Settings.Current.WebHost;
        Host.Clipboard.Text = $"{Invitation(plain => plain)}\r\nWEB版 {site}\r\n安卓版 {site}/download";
        Node.Active = false;
        Toast("链接已复制");
    }

    string Invitation(Func<string, string> stress) =>
        $"{stress("汀澜阁")}拉新抽奖送iphone14，冲榜还能{stress("定制数字藏品")}，我的推广码：{stress(inviteCode)}"
        + "，大家快来帮助我吧，关注汀澜阁公众号，在“汀澜阁”入口的登录界面输入我的推广码，我要发布自己的数藏！";
}
