/*
 * Slides the sheet in and out within 0.2 seconds, and opens the report page if that is chosen.
 */
namespace Tinglan.App;

/// <summary>The sheet that slides up to offer reporting a post or a comment.</summary>
sealed partial class ReportQuestion : View
{
    const float Away = -500;

    public void SetVisible(bool visible)
    {
        // Made visible before the slide in, but hidden only after the slide out, so both movements
        // can be seen.
        if (visible)
            SetPresent(true);
        var slide = root.MoveYTo(visible ? 0 : Away, 0.2f);
        slide.OnComplete(() =>
        {
            // If the sheet is reopened during the slide out, the old slide's completion must not
            // hide it.
            if (!visible && !slide.Superseded)
                SetPresent(false);
        });
    }

    protected override void Start()
    {
        mButton_Report.Clicked += OnReportClick;
        mButton_Cancel.Clicked += OnCancelReport;
        block.Clicked += OnCancelReport;
    }

    void SetPresent(bool present) =>
        (block.Active, mCanvasGroup.TakesInput, mCanvasGroup.Alpha) = (present, present, present ? 1 : 0);

    void OnReportClick()
    {
        SetVisible(false);
        Open<Panel_Report>();
    }

    void OnCancelReport() => SetVisible(false);
}
