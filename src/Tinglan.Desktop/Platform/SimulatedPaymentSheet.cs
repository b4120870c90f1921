using Tinglan.Engine.Scenes;
using Tinglan.Engine.Timing;

namespace Tinglan.Desktop;

/// <summary>
/// Stands in for the payment app. It lies above the scene, out of reach of the app's input locks, and is light where
/// the app is dark, so that nobody takes it for one of the app's pages.
/// </summary>
sealed class SimulatedPaymentSheet(double amount, Action pay, Action cancel, Action fail) : View
{
    static readonly SKColor Scrim = new(0xB0000000);
    static readonly SKColor Paper = new(0xFFF7F7F5);
    static readonly SKColor Plate = new(0xFFE6E6E3);
    static readonly SKColor Dark = new(0xFF1C1D22);
    static readonly SKColor Grey = new(0xFF6C6B75);
    static readonly SKColor Accent = new(0xFF1F8F5B);

    protected override Node Build() =>
        new Node
        {
            new Column(32)
            {
                Line("模拟支付", new(52, IsBold: true), Dark),
                Line("沙盒环境，不会产生真实扣款", new(36), Grey),
                Line($"￥{amount:0.00}", new(120, IsBold: true), Dark).Padded(y: 24),
                Choice("模拟支付成功", Accent, SKColors.White, pay),
                new Row(32)
                {
                    Choice("取消支付", Plate, Dark, cancel).Growing(),
                    Choice("模拟支付失败", Plate, Dark, fail).Growing(),
                },
            }
                .Padded(56, 64, 56, 56)
                .Spaced(24, 0, 24, 24)
                .Filled(Paper, 48)
                .At(y: Align.End),
        }
            .Filled(Scrim)
            .Blocking();

    protected override void Awake()
    {
        Node.Alpha = 0;
        Node.FadeTo(1, 0.15f);
    }

    static Text Line(string text, TextStyle style, SKColor ink) => new Text(text, style, ink).Centered();

    Button Choice(string caption, SKColor plate, SKColor ink, Action chosen)
    {
        var button = new Button { Line(caption, new(40, IsBold: true), ink) }
            .Sized(height: 124)
            .Filled(plate, 24);
        button.Clicked += () =>
        {
            Node.Destroy();
            chosen();
        };
        return button;
    }
}
