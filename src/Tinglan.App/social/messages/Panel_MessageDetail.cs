/*
 * Shows the text given to InitPanel and empties it only when hiding has completed, so it stays
 * readable until then.
 */
namespace Tinglan.App;

/// <summary>The full text of a notice.</summary>
sealed partial class Panel_MessageDetail() : UIPanel(PageStatu.MessageDetail)
{
    public void InitPanel(string? content) => mText_Content.Value = content;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide(completeCallBack: () => mText_Content.Value = "");
    }
}
