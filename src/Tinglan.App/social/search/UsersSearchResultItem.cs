namespace Tinglan.App;

/// <summary>A found user, with a button that sends one friend request.</summary>
sealed partial class UsersSearchResultItem : PersonRow
{
    AddFriendSearchData? addFriendSearchData;
    bool isSenddingRequest;

    public bool wasSend
    {
        get;
        private set => (field, mSprite_wasSend.Active, mSprite_Add.Active) = (value, value, !value);
    }

    public void SetData(AddFriendSearchData record)
    {
        addFriendSearchData = record;
        mText_UserName.Value = record.nickName;
        DownloadTexture_Pic(record.icon);
        DownloadLabelStyle(record.labelStyle, mNameAndLabelStyleRoot, height: 65);
        wasSend = record.wasSend;
    }

    public override void ClearData()
    {
        ClearPictures(mRawImage_Avatar);
        (addFriendSearchData, wasSend, mText_UserName.Value) = (null, false, "");
    }

    protected override void Awake() => mButton_AddFriend.Clicked += AddFriend;

    // Cached or not, the avatar fades in at the same pace.
    void DownloadTexture_Pic(string? icon) => this.LoadPicture(mRawImage_Avatar, icon, fade: 0.3f);

    void AddFriend()
    {
        if (wasSend || isSenddingRequest)
            return;
        if (addFriendSearchData is { } user)
            Run(() => AddFriend_IE(user));
        else
            Log.Info(" >>>>  friend id is null ");
    }

    async Task AddFriend_IE(AddFriendSearchData user)
    {
        isSenddingRequest = true;
        try
        {
            var request = Request.Get(URLPath.ADD_USER_FRIEND).Query("friendId", user.id).Query("joinType", 1);
            var reply = await Send(request.LogAs("AddFriend  >>>").WithOverlay());
            // 500 is how the server says that a request is pending or the two are friends already.
            if (reply?.Code is 200 or 500)
            {
                wasSend = user.wasSend = true;
                Toast(reply.Message);
            }
            else if (reply is { Code: null })
                Log.Info(NetworkTrouble);
        }
        finally
        {
            isSenddingRequest = false;
        }
    }
}
