/*
 * Lays out the detail page as a single scrolling card, so that a notice of any length can be read
 * in full.
 */
namespace Tinglan.App;

sealed partial class Panel_MessageDetail
{
    public Button mButton_Return;
    public Text mText_Content;
    public ScrollView scrollRect;

    protected override Node Build() =>
        Page(
            "消息详情",
            out mButton_Return,
            Scrolling(
                    Card(
                        Paragraph("", Font.Body with { LineHeight = 1.7f })
                            .Padded(y: Space.Margin)
                            .As(out mText_Content)
                    )
                )
                .As(out scrollRect)
        );
}
