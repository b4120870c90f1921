/*
 * Moves between the reason list and the free-text form, and toasts when either is submitted.
 * pageIndex tells which view is up, and TurnTo is the one place that changes it.
 */
namespace Tinglan.App;

/// <summary>Takes a reason for a report and thanks the user. The server has no endpoint for it, so nothing is sent.</summary>
sealed partial class Panel_Report() : UIPanel(PageStatu.Report)
{
    const string Reported = "举报成功";
    const int ReasonList = 0;
    const int OtherReason = 1;

    int pageIndex;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += ClosePanel;
        mButton_Commit.Clicked += OnCommitClick;
        mButton_Other.Clicked += OtherReasonClick;
        mButton_OtherCommit.Clicked += OnOtherReasonCommitClick;
        inputField_OtherReason.Changed += OnOtherReasonValueChanged;
    }

    /// <summary>
    /// Resets after hiding, so the next opening starts at the list with the first reason chosen.
    /// </summary>
    protected override void OnHideCompleted() => StartOver();

    void OnCommitClick()
    {
        Toast(Reported);
        ClosePanel();
    }

    void ClosePanel()
    {
        // From the form, return leads back to the list; only from the list does it close the
        // panel.
        if (pageIndex == OtherReason)
            StartOver();
        else
            Hide();
    }

    void OtherReasonClick() => TurnTo(OtherReason);

    /// <summary>
    /// Text of spaces alone does not enable the button.
    /// </summary>
    void OnOtherReasonValueChanged(string text) => mButton_OtherCommit.Enabled = !string.IsNullOrWhiteSpace(text);

    void OnOtherReasonCommitClick() => Hide(() => Toast(Reported));

    void StartOver()
    {
        TurnTo(ReasonList);
        toggles[0].IsOn = true;
    }

    void TurnTo(int index)
    {
        // Either turn also empties the form and disables its button, so a half-written reason is
        // dropped.
        pageIndex = index;
        (svGO.Active, other.Active) = (index == ReasonList, index == OtherReason);
        (inputField_OtherReason.Value, mButton_OtherCommit.Enabled) = ("", false);
    }
}
