/*
 * Searches in two steps when an edit of the field ends. SearchUser sends a small probe and shows
 * either the list or the not-found notice; on a hit the list starts again from its own first page.
 * ClearInputField brings back the blank state.
 */
namespace Tinglan.App;

/// <summary>Finds other users by a typed text. Nothing of a search is left once the page has closed.</summary>
sealed partial class Panel_AddFriends() : UIPanel(PageStatu.AddFriends)
{
    ScrollView_UserFoundResults_Controller Results => mScrollView_UserFoundResults_Controller;

    protected override void Start()
    {
        base.Start();
        inputField.Changed += OnInputFieldValueChanged;
        inputField.EditEnded += OnEndEdit;
        mButton_ClearText.Clicked += ClearInputField;
        mButton_Return.Clicked += OnReturnButtonClicked;
        mButton_Cancel.Clicked += OnReturnButtonClicked;
        // Build leaves the notice and the clear button active, so the page is blanked once before
        // use.
        ClearInputField();
    }

    void OnInputFieldValueChanged(string text) => mButton_ClearText.Active = text != "";

    void OnEndEdit(string text)
    {
        if (!string.IsNullOrWhiteSpace(text))
            Run(() => SearchUser(text));
    }

    /// <summary>Only asks whether anyone matches; the list then loads the matches itself.</summary>
    async Task SearchUser(string text)
    {
        var probe = ScrollView_UserFoundResults_Controller
            .SearchRequest(text)
            .Query("pageSize", 10)
            .Query("pageNum", 1);
        var reply = await Send(probe.WithOverlay());
        if (reply is { Code: null })
            Log.Info(NetworkTrouble);
        // Any other reply leaves the page showing what it showed before.
        if (reply is not { Code: 200, Data: { } data })
            return;
        var found = data.ListOf<JsonElement>("list").Count > 0;
        (Results.Node.Active, mText_NotFound.Active) = (found, !found);
        if (found)
            Results.LoadResultListData(text);
        else
            Log.Info(" 没有结果 ");
    }

    void ClearInputField()
    {
        // Stops a running search first, or its late reply could bring results back to the emptied
        // page.
        StopRoutines();
        inputField.Value = "";
        Results.ClearAllData();
        mButton_ClearText.Active = mText_NotFound.Active = Results.Node.Active = false;
    }

    /// <summary>
    /// Clears only once hiding is complete, so that the content does not vanish while the page is
    /// closing.
    /// </summary>
    void OnReturnButtonClicked() => Hide(completeCallBack: ClearInputField);
}
