namespace Tinglan.App;

sealed class ToastView : View
{
    public Text mText;

    protected override Node Build() =>
        new Node { Paragraph("", Font.Body).Justified(Align.Center).Lines(8).As(out mText) }
            .Filled(Ink.Toast, 28)
            .Padded(56, 28)
            .Spaced(left: 72, right: 72, bottom: 320)
            .At(Align.Center, Align.End);
}

sealed class LoadingView : View
{
    protected override Node Build() =>
        new Node
        {
            new Node { new Spinner(Ink.Gold).Square(96).Centered() }
                .Square(200)
                .Filled(Ink.Raised.WithAlpha(235), Space.Radius)
                .Centered(),
        };

    // Most replies come sooner than this, and then nothing flashes.
    protected override void Awake()
    {
        Node.Alpha = 0;
        Node.FadeTo(1, 0.4f).Eased(Ease.Curve((0, 0), (0.4f, 0), (1, 1)));
    }
}
