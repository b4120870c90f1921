/*
 * Stacks a spinner, a picture surface and a video surface in one card, for the other half of the
 * class to switch and fade. The player draws on the video surface and loops.
 */
namespace Tinglan.App;

sealed partial class PictureOrVideo
{
    public Picture mRawImage_CollectionPic;
    public Picture collectionDisplay;
    public VideoPlayer player;
    public Node spinner;

    protected override Node Build() =>
        new Node
        {
            new Spinner(Ink.Gold).Square(88).Centered().Inactive().As(out spinner),
            Surface().As(out mRawImage_CollectionPic),
            Surface().As(out collectionDisplay).Carrying(player = new VideoPlayer(collectionDisplay) { Loops = true }),
        }
            .Shaped(1)
            .Filled(Ink.Card, Space.Radius);

    /// <summary>
    /// Starts transparent, so an empty surface does not hide the card or the spinner.
    /// </summary>
    static Picture Surface() => new() { Alpha = 0, Radius = Space.Radius };
}
