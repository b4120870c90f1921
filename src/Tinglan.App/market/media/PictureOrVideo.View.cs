namespace Tinglan.App;

sealed partial class PictureOrVideo
{
    public Picture mRawImage_CollectionPic;
    public Picture collectionDisplay;
    public VideoPlayer player;

    protected override Node Build() =>
        new Node
        {
            Surface().As(out mRawImage_CollectionPic),
            Surface().As(out collectionDisplay).Carrying(player = new VideoPlayer(collectionDisplay) { Loops = true }),
        }
            .Shaped(1)
            .Filled(Ink.Card, Space.Radius);

    static Picture Surface() => new() { Alpha = 0, Radius = Space.Radius };
}
