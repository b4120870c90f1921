/*
 * Shows one record in a tile and opens its detail page on a click. SetCollectionInfo fills the
 * tile and fades it in, and ClearInfo makes it blank and invisible again, ready for another
 * record. The stored record also guards the click: while it is null, OnClick does nothing.
 */
namespace Tinglan.App;

/// <summary>A tile of the gallery: one owned copy.</summary>
sealed partial class CollectionItem_My : View
{
    public CollectionItem_My_Data? collectionItem_My_Data { get; private set; }

    public void SetCollectionInfo(CollectionItem_My_Data record)
    {
        collectionItem_My_Data = record;
        canvasGroup.FadeIn(0.12f);
        mText_Sequence.Value = "No." + record.sequence;
        mText_CollectionName.Value = record.name;
        mText_Unit.Value = record.unit;
        mText_GainSource.Value = ObtainedBy.TextOf(record.type);
        // A null or empty hash shows the casting badge. ClearInfo leaves the badge alone, since
        // the whole tile is faded out then.
        mImage_Casting.Active = string.IsNullOrEmpty(record.orderHash);
        this.LoadPicture(mRawImage_CollectionPic, record.albumPics, fade: 0.2f);
    }

    public void ClearInfo()
    {
        StopRoutines();
        // Running tweens end before the fade-out, or a fade-in still under way could make the
        // emptied tile visible again.
        canvasGroup.KillTweens();
        canvasGroup.FadedOut();
        collectionItem_My_Data = null;
        mRawImage_CollectionPic.Clear();
        mText_Sequence.Value = mText_CollectionName.Value = mText_Unit.Value = mText_GainSource.Value = "";
    }

    protected override void Awake()
    {
        ClearInfo();
        mButton.Clicked += OnClick;
    }

    void OnClick()
    {
        if (collectionItem_My_Data is { } record)
            Open<Panel_CollectionDetaill_My>(page => page.InitData(record));
    }
}
