namespace Tinglan.App;

/// <summary>The one owner of the session: both tokens, the profile, and the cache of everyone's names and pictures.</summary>
sealed partial class UserInfo : MonoSingleton<UserInfo>
{
    const string TOKEN_KEY = "TOKEN";
    const string TEMP_TOKEN = "TEMP_TOKEN";

    public UserInfoData? userInfoData { get; set; }

    /// <summary>The signed-in user. Null also while a token is stored whose profile never arrived.</summary>
    public UserInfoData? User => CheckLoginStatu() ? userInfoData : null;

    public bool CheckLoginStatu() => !string.IsNullOrEmpty(GetUserToken());

    public bool CheckRealName()
    {
        if (!CheckLoginStatu())
            Log.Info("用户未登录");
        return User?.isRealName == 1;
    }

    public string? GetUserToken() => Host.Secrets.Get(TOKEN_KEY);

    public string? GetUserTempToken()
    {
        var token = Host.Secrets.Get(TEMP_TOKEN);
        if (token is null)
            Log.Info(">>>>  user  temp  token is null  ");
        return token;
    }

    public void SetUserToken(string? _token) => StoreToken(TOKEN_KEY, _token);

    public void SetUserTempToken(string? _tempToken) => StoreToken(TEMP_TOKEN, _tempToken);

    public void DeleteTokens() =>
        Host.Preferences.Together(() =>
        {
            Host.Secrets.Delete(TOKEN_KEY);
            Host.Secrets.Delete(TEMP_TOKEN);
        });

    /// <summary>Takes and stores the profile of a successful profile reply; false for any other reply.</summary>
    public bool AcceptProfile(Reply reply)
    {
        if (reply is not { Code: 200, Data: { } data })
            return false;
        userInfoData = data.As<UserInfoData>();
        SaveUserInfo();
        return true;
    }

    /// <summary>
    /// Sends a request about the user's own account. Null also when that user has left before the reply came, so that
    /// it never changes the session of the next one.
    /// </summary>
    public async Task<Reply?> SendAsUser(Request request)
    {
        var asker = User?.id;
        var reply = await Send(request);
        return User?.id == asker ? reply : null;
    }

    public void SaveUserInfo()
    {
        if (userInfoData is not null)
            StoredProfile.Save(Host, userInfoData);
    }

    /// <summary>Empties the label cache and, when a profile is loaded, ends the stored session. It tells nobody.</summary>
    public void ClearUserInfo()
    {
        ResetLabelCache();
        if (userInfoData is null)
            return;
        Host.Preferences.Together(() =>
        {
            DeleteTokens();
            StoredProfile.Delete(Host);
        });
        (userInfoData.tex_UserAvatar, userInfoData.tex_UserLabelStyle) = (null, null);
        userInfoData = null;
    }

    public void InitUserInfo()
    {
        LogFilter.Hide(Host.Secrets.Get(TOKEN_KEY));
        LogFilter.Hide(Host.Secrets.Get(TEMP_TOKEN));
        StoredProfile.SealClearPhone(Host);
        if (CheckLoginStatu())
            StoredProfile.Load(Host, userInfoData ??= new());
    }

    protected override void OnRegistered()
    {
        Log.Info(Host.DataFolder);
        InitUserInfo();
    }

    protected override void Start() => GetAllUserAndLabelInfo();

    static void StoreToken(string key, string? token)
    {
        LogFilter.Hide(token);
        Host.Secrets.Set(key, token ?? "");
    }
}
