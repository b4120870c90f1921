/*
 * Fills and empties the header of an owned copy. Awake wires the tap and starts from the empty
 * state; SetCollectionInfos then stores a record and copies it into the controls, and ClearInfo
 * drops the record and blanks them again. The page reads the stored record to share or publish, so
 * null there means that no detail is on show.
 */
namespace Tinglan.App;

/// <summary>The header of an owned copy: its picture or video, who owns it, its number and how it was obtained.</summary>
sealed partial class CollectionDetailItem_My : View
{
    bool isMy;

    public CollectionDetailData_My? mCollectionDetailData_My { get; private set; }

    /// <summary>
    /// False without a record, since null is not 1. Somebody else's copy with isAr 1 gives false
    /// too, so its tag is hidden and its tap disabled.
    /// </summary>
    bool LeadsToAR => isMy && mCollectionDetailData_My?.isAr == 1;

    /// <param name="_isMy">Whether the copy is the signed-in user's, which alone may be tried on.</param>
    public void SetCollectionInfos(CollectionDetailData_My collectionDetailData_My, bool _isMy)
    {
        var copy = mCollectionDetailData_My = collectionDetailData_My;
        isMy = _isMy;
        mText_CollectionName.Value = copy.name;
        mText_NickName.Value = $"【{copy.nickname}】";
        mText_Sequence.Value = $"【{copy.sequence}】";
        mText_ProductHash.Value = copy.productHash;
        mText_PaymentTime.Value = copy.paymentTime;
        mText_ProductCount.Value = $"{copy.productCount}";
        // A gift is prefixed with the giver's name; a null name adds nothing.
        mText_GainSoucre.Value =
            (copy.type == ObtainedBy.Gift ? copy.sourceUserName : "") + ObtainedBy.TextOf(copy.type);
        go_AR.Active = mButton.Enabled = LeadsToAR;
        // A video takes precedence over the picture. The callback stores the loaded picture on the
        // record it was requested for, even if another has been set since.
        if (string.IsNullOrEmpty(copy.videoUrl))
            media.Show(copy.albumPicsFrame, picture => copy.tex_AlbumPicsFrame = picture);
        else
            media.Play(copy.videoUrl);
    }

    public void ClearInfo()
    {
        mCollectionDetailData_My = null;
        media.Clear();
        mText_CollectionName.Value = mText_NickName.Value = mText_Sequence.Value = mText_ProductHash.Value = "";
        mText_PaymentTime.Value = mText_ProductCount.Value = mText_GainSoucre.Value = "";
        go_AR.Active = mButton.Enabled = false;
    }

    protected override void Awake()
    {
        mButton.Clicked += OnClick;
        ClearInfo();
    }

    static void OnClick() => ScenesManager.Instance.LoadSceneAsync(SceneIndex.AR);
}
