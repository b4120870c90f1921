namespace Tinglan.App;

sealed partial class IsShowSwitcher
{
    public Toggle mToggle;
    public Node mImage_Bar;

    protected override Node Build() =>
        new Toggle { new Node().Square(50).Filled(SKColors.White, Space.Round).Centered().As(out mImage_Bar) }
            .Sized(102, 60)
            .Filled(offColor, Space.Round)
            .As(out mToggle);
}
