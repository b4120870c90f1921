namespace Tinglan.App;

/// <summary>The earlier, stand-alone profile fetch. It keeps part of the profile in memory and stores nothing.</summary>
sealed class GetUserInfo : Component
{
    protected override void Start() => Run(Fetch);

    static async Task Fetch()
    {
        if (await Send(Request.Get(URLPath.GET_USER_INFO).Authorize(Credential.TokenAlways)) is not { Data: { } data })
            return;
        var sent = data.As<UserInfoData>();
        Session.userInfoData = new UserInfoData
        {
            id = sent.id,
            username = sent.username,
            nickname = sent.nickname,
            phone = PhoneMask.Apply(sent.phone),
            status = sent.status,
            createTime = sent.createTime,
            icon = sent.icon,
            isRealName = sent.isRealName,
            vyoCircleSwitch = sent.vyoCircleSwitch,
        };
    }
}
