namespace Tinglan.App;

/// <summary>The copy of the profile that lets the app start signed in without asking the server.</summary>
static class StoredProfile
{
    // Sealed like the tokens; the rest is in the plain key-value store.
    const string USER_IDENTITY_CARD = "USER_IDENTITY_CARD";
    const string USER_PHONE = "USER_PHONE";

    static readonly Field<string?>[] Texts =
    [
        new("USER_USER_NAME", user => user.username, (user, value) => user.username = value),
        new("USER_NICK_NAME", user => user.nickname, (user, value) => user.nickname = value),
        new("USER_CREATE_TIME", user => user.createTime, (user, value) => user.createTime = value),
        new("USER_ICON", user => user.icon, (user, value) => user.icon = value),
        new("USER_INVITE_CODE", user => user.inviteCode, (user, value) => user.inviteCode = value),
        new("USER_RECOMMEND_CODE", user => user.recommendCode, (user, value) => user.recommendCode = value),
    ];

    static readonly Field<int>[] Numbers =
    [
        new("USER_INFO_ID", user => user.id, (user, value) => user.id = value),
        new("USER_STATUS", user => user.status, (user, value) => user.status = value),
        new("USER_IS_REAL_NAME", user => user.isRealName, (user, value) => user.isRealName = value),
        new("USER_VYO_CIRCLE_SWITCH", user => user.vyoCircleSwitch, (user, value) => user.vyoCircleSwitch = value),
        new("USER_ONLY_FRIEND_SHOW_SWITCH", user => user.onlyFriendShow, (user, value) => user.onlyFriendShow = value),
    ];

    public static void Save(Host host, UserInfoData user) =>
        host.Preferences.Together(() =>
        {
            foreach (var text in Texts)
                host.Preferences.Set(text.Key, text.Get(user) ?? "");
            foreach (var number in Numbers)
                host.Preferences.Set(number.Key, number.Get(user));
            host.Secrets.Set(USER_IDENTITY_CARD, user.identityCard ?? "");
            host.Secrets.Set(USER_PHONE, user.phone ?? "");
        });

    public static void Load(Host host, UserInfoData user)
    {
        foreach (var text in Texts)
            text.Set(user, host.Preferences.GetString(text.Key));
        foreach (var number in Numbers)
            number.Set(user, host.Preferences.GetInt(number.Key));
        user.identityCard = host.Secrets.Get(USER_IDENTITY_CARD) ?? "";
        user.phone = host.Secrets.Get(USER_PHONE) ?? "";
    }

    public static void Delete(Host host)
    {
        foreach (var key in Texts.Select(text => text.Key).Concat(Numbers.Select(number => number.Key)))
            host.Preferences.Delete(key);
        host.Secrets.Delete(USER_IDENTITY_CARD);
        host.Secrets.Delete(USER_PHONE);
    }

    /// <summary>
    /// Earlier versions kept the phone number in clear. That is digits, with perhaps a sign, dashes or a mask, which a
    /// sealed text never is; such a value is sealed in its place, whether or not its session can still be opened.
    /// Without a key to seal it with, it stays as it was, for a later start whose keys can be reached again.
    /// </summary>
    public static void SealClearPhone(Host host)
    {
        var stored = host.Preferences.GetString(USER_PHONE);
        if (!host.Preferences.Has(USER_PHONE) || !stored.All(each => char.IsAsciiDigit(each) || "+-* ".Contains(each)))
            return;
        host.Preferences.Together(() =>
        {
            host.Preferences.Delete(USER_PHONE);
            host.Secrets.Set(USER_PHONE, stored);
            // The secrets keep their sealed values under the same name; none there means that nothing could be sealed.
            if (!host.Preferences.Has(USER_PHONE))
                host.Preferences.Set(USER_PHONE, stored);
        });
    }

    sealed record Field<T>(string Key, Func<UserInfoData, T> Get, Action<UserInfoData, T> Set);
}
