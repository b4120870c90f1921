namespace Tinglan.App;

/// <summary>
/// The slices of a description or an advertisement, under each other without a seam and as wide as their column. They
/// are not cached: each lives only as long as it is shown.
/// </summary>
sealed class LongPictures(string poolKey, string template, Keep keep, float fadeTime, Easing easing) : View
{
    public const string DetailTemplate = "HomePage/CollectionDetail/CollectionDetailLongPic";
    public const string ArchiveTemplate = "HomePage/CollectionDetail/CollectionDetailArchiveImage";
    public const string BannerTemplate = "HomePage/RotatingBannerItem/BannerAdsLongPic";

    /// <summary>The width of a detail page's pictures.</summary>
    public const float longPicFixedWidth = 1000;

    public static LongPictures OfDetail(Keep keep) =>
        new("CollectionDetailLongPic", DetailTemplate, keep, 0.25f, Ease.OutQuad);

    public static LongPictures OfBanner() =>
        new("BannerAdsLongPic", BannerTemplate, Keep.Compressed, 0.3f, Ease.Linear);

    /// <summary>A place that takes no room until its picture has come.</summary>
    public static Picture Slot() => new() { KeepsShape = true, Alpha = 0 };

    /// <summary>Every address gets its place at once, so the order holds whichever picture arrives first.</summary>
    /// <param name="addresses">Separated by commas.</param>
    public void Show(string? addresses)
    {
        foreach (var address in addresses?.Split(',') ?? [])
            Load(Append(template), address);
    }

    public Picture Append(string templatePath) => Pool.CreateObject<Picture>(poolKey, templatePath, Node);

    public void Load(Picture slot, string address) =>
        this.LoadPicture(slot, address, keep: keep, shown: texture => Fill(slot, texture));

    public void Fill(Picture slot, Texture texture)
    {
        slot.Texture = texture;
        slot.FadeTo(1, fadeTime).Eased(easing);
    }

    /// <summary>The column as a block of a detail page.</summary>
    public Node AsCard() => Node.Sized(width: longPicFixedWidth).Rounded(Space.Radius).Clipped();

    public void Clear()
    {
        StopRoutines();
        Pool.Clear(poolKey);
    }

    protected override Node Build() => new Column();
}
