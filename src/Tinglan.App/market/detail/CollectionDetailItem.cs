namespace Tinglan.App;

/// <summary>The header of the product detail page: picture or video, name, tags, issuer and price.</summary>
sealed partial class CollectionDetailItem : View
{
    /// <summary>The record that orders and the share card go by; null while the header is empty.</summary>
    public CollectionDetailData? mCollectionDetailData { get; private set; }

    public void SetCollectionInfos(CollectionDetailData record)
    {
        mCollectionDetailData = record;
        mText_CollectionName.Value = record.name;
        mText_UserName.Value = record.unit;
        mText_Price.Value = Price.TextUnlessFree(record.price);
        mTagsRoot.Show(record.level, record.weight, record.labelStyle);
        media.Show(record.albumPicsFrame, picture => record.tex_AlbumPicsFrame = picture);
        this.LoadPicture(mRawImage_UserAvatar, record.pic, fade: 0.3f, Keep.AsIs);
    }

    public void ClearInfo()
    {
        StopRoutines();
        mCollectionDetailData = null;
        media.Clear();
        mRawImage_UserAvatar.Clear();
        mTagsRoot.Clear();
        (mText_Price.Value, mText_UserName.Value) = (Price.Text(0), "");
    }
}
