/*
 * Shows the picture of one collectible and opens its detail page on a tap. Set keeps the data,
 * turns the place on and loads the picture; until then a click does nothing. The detail page also
 * receives the member id of the post's author, read from the parent card.
 */
namespace Tinglan.App;

/// <summary>A place for one collectible on a post card. It takes no room until it is given one.</summary>
sealed class NewsProductImage(MyNewsItem_My parent) : View
{
    public Button mButton = null!;
    public Picture mRawImage = null!;

    ProductAttributeData? productAttributeData;

    public void Set(ProductAttributeData pa)
    {
        (productAttributeData, Node.Active) = (pa, true);
        this.LoadPicture(mRawImage, pa.albumPics);
    }

    protected override Node Build() =>
        new Button { Framed(out mRawImage, 16) }
            .Shaped(1)
            .Inactive()
            .As(out mButton);

    protected override void Start() => mButton.Clicked += OnClick;

    void OnClick()
    {
        if (productAttributeData is not { } pa)
            return;
        Log.Info(">>>>  跳转拥有者的藏品详情");
        // The detail page takes the certificate's id as the id of the item.
        var copy = new CollectionItem_My_Data
        {
            id = pa.certificateId,
            productId = pa.productId,
            albumPics = pa.albumPics,
        };
        Open<Panel_CollectionDetaill_My>(page => page.InitDataFromVyoMoment(copy, parent.mFriendsHomesData.memberId));
    }
}
