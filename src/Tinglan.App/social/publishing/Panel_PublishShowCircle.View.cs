/*
 * Lays out the publishing page: a text area with a limit of 500, a grid of three columns for the
 * chosen collectibles, and a publish button in the page's frame. A dialog that asks whether to
 * abandon the edit is held by the same page. It is built faded out and appears when the user goes
 * back with a text or a choice still present.
 */
namespace Tinglan.App;

sealed partial class Panel_PublishShowCircle
{
    public Button mButton_Return;
    public Button mButton_Publish;
    public InputField mInputField;
    public Node selectedCollectionsRoot;
    public Node cg_Popups;
    public Button mButton_Cancel;
    public Button mButton_Confirm;

    protected override Node Build() =>
        Page(
                "发布炫圈",
                out mButton_Return,
                Scrolling(
                    TextArea("分享你的藏品和此刻的心情…", limit: 500)
                        .Sized(height: 420)
                        .Padded(Space.Margin, Space.Gap)
                        .Filled(Ink.Card, Space.Radius)
                        .As(out mInputField),
                    new Grid(columns: 3, gap: 16).As(out selectedCollectionsRoot)
                ),
                action: SmallPrimaryButton("发布").Spaced(right: 28).As(out mButton_Publish)
            )
            .Holding(
                Dialog(
                        Label("放弃本次编辑？", Font.Title),
                        body: null,
                        OutlineButton("取消").As(out mButton_Cancel),
                        PrimaryButton("确定").As(out mButton_Confirm)
                    )
                    .FadedOut()
                    .As(out cg_Popups)
            );
}
