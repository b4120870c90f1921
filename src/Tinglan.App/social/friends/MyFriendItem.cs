/*
 * Fills a recycled row from one record and answers its tap. PeopleList calls SetData through Fill
 * when a cell appears and ClearData when it is hidden.
 */
namespace Tinglan.App;

/// <summary>One friend. In gift mode a tap orders the shown product for that friend.</summary>
sealed partial class MyFriendItem : PersonRow
{
    MyFriendData? myFriendData;
    bool isSelectGive;

    public void SetData(List<MyFriendData> records, int index, bool isSelectGive)
    {
        (myFriendData, this.isSelectGive) = (records[index], isSelectGive);
        mText_FriendName.Value = myFriendData.nickName;
        mText_CollectionCount.Value = $"{myFriendData.productCount}";
        mButton.ShowsState = isSelectGive;
        DownloadTexture(myFriendData.icon);
        // This adds a new picture for each non-empty style, so ClearData must destroy the old one
        // before the row is filled again.
        DownloadLabelStyle(myFriendData.labelStyle, mNameAndTagRoot, height: 60);
    }

    public override void ClearData()
    {
        ClearPictures(mRawImage_Avatar);
        myFriendData = null;
        mText_FriendName.Value = mText_CollectionCount.Value = "";
    }

    protected override void Awake() => mButton.Clicked += OnClick;

    void DownloadTexture(string? icon) => this.LoadPicture(mRawImage_Avatar, icon, FadeFor(icon));

    void OnClick()
    {
        // True between ClearData and the next SetData.
        if (myFriendData is null)
            Log.Info(" friend data error !!!");
        else if (!isSelectGive)
            Log.Info("进入好友主页");
        else
        {
            Log.Info("选择赠送");
            // The friends panel hides in the callback handed to SubmitOrder, not at the tap
            // itself.
            Panel<Panel_CollectionDetaill>()?.SubmitOrder($"{myFriendData.id}", () => Panel<Panel_MyFriends>()?.Hide());
        }
    }
}
