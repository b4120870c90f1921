namespace Tinglan.App;

sealed partial class RotatingBannerItem_HomePage
{
    public Picture rawImage;
    public Button mButton;

    protected override Node Build() =>
        mButton = new Button { Framed(out rawImage, Space.Radius) }.Padded(x: Space.Margin);
}
