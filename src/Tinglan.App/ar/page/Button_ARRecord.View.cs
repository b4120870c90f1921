/*
 * Stacks a full, faint ring, the arc that OnPointerDown grows over it, and a gold disc 164 wide in
 * a button of 220.
 */
namespace Tinglan.App;

sealed partial class Button_ARRecord
{
    const float RingWidth = 14;

    public Ring mImage_Fill;

    protected override Node Build() =>
        new Button
        {
            new Ring(Ink.Text.WithAlpha(0xB0), RingWidth) { Amount = 1 },
            (mImage_Fill = new(Ink.Alert, RingWidth)),
            new Node().Square(164).Filled(Ink.GoldGradient, Space.Round).Centered(),
        }
            .Square(220)
            .With(button => button.ShowsState = false);
}
