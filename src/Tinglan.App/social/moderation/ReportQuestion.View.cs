/*
 * Lays out a scrim over the page and a sheet with two choices at the bottom. It starts fully
 * hidden: transparent, with the scrim inactive and the sheet lowered to Away, where the first
 * slide begins.
 */
namespace Tinglan.App;

sealed partial class ReportQuestion
{
    public Node mCanvasGroup;
    /// <summary>
    /// Covers the area behind the sheet; a tap on it cancels.
    /// </summary>
    public Button block;
    public Node root;
    public Button mButton_Report;
    public Button mButton_Cancel;

    protected override Node Build() =>
        new Node
        {
            TapArea().Filled(Ink.Scrim).Inactive().As(out block),
            new Column(20)
            {
                Choice("举报", Ink.Alert).As(out mButton_Report),
                Choice("取消", Ink.Text).As(out mButton_Cancel),
            }
                .Padded(Space.Margin, Space.Margin, Space.Margin, 64)
                .Filled(Ink.Bar)
                .Blocking()
                .At(y: Align.End)
                .With(sheet => sheet.AnchoredY = Away)
                .As(out root),
        }
            .FadedOut()
            .As(out mCanvasGroup);

    static Button Choice(string caption, SKColor ink) =>
        new Button { Label(caption, Font.Body.Bold, ink).Centered() }
            .Sized(height: Space.Row)
            .Filled(Ink.Dialog, Space.Radius);
}
