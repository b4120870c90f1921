/*
 * Collects a text and a choice of collectibles and sends them as one post.
 * selectedUserCollectionList is what the tiles and the request share: CreateSelectedCollection
 * adds an entry with each tile, a tile's cancel event removes it, and publishing reads what is
 * left. Either ShowSelectedCollections overload supplies the choice. Text and choice are cleared
 * after a successful post or a confirmed exit, not after a failed request.
 */
namespace Tinglan.App;

/// <summary>Writes a post: a text and the owned collectibles that go with it.</summary>
sealed partial class Panel_PublishShowCircle() : UIPanel(PageStatu.PublishShowCircle)
{
    const string ChosenKey = "Image_PublishedCollection";
    const string AddKey = "Image_UploadCollection";

    string contentInput = "";

    // Replaced rather than emptied: tiles that are destroyed afterwards then find nothing of theirs to remove.
    List<UserCollectionData> selectedUserCollectionList = [];

    /// <summary>Shows that choice, with a tile that leads to the selection page.</summary>
    public void ShowSelectedCollections(List<UserCollectionData> selectedUserCollectionList)
    {
        // The parameter hides the field of the same name and may be the very list that the field
        // held. ClearChoice gives the field a new list, so the loop below reads one list while
        // CreateSelectedCollection adds to another; adding to the list being walked would throw.
        ClearChoice();
        selectedUserCollectionList.ForEach(entry => CreateSelectedCollection(entry));
        // Made after the chosen tiles and after the list was replaced, so that it receives the
        // list now in use.
        CreateUploadCollectionBtn();
    }

    /// <summary>Attaches one collectible that can neither be removed nor joined by others.</summary>
    public void ShowSelectedCollections(CollectionDetailData_My collectionItem_My_Data)
    {
        // Without the add tile there is no way from here to the selection page, which keeps the
        // collectible alone.
        Pool.Clear(AddKey);
        CreateCollectionFromCollectionItem(collectionItem_My_Data);
    }

    protected override void OnEnable()
    {
        // The events belong to the tile classes and not to single tiles, so one subscription
        // covers them all. OnDisable must end both.
        Image_PublishedCollection.OnCancelClick.Subscribe(this, OnCancelClick);
        Image_UploadCollection.OnUploadButtonClick.Subscribe(this, OnUploadButtonClick);
    }

    protected override void OnDisable()
    {
        Image_PublishedCollection.OnCancelClick.Unsubscribe(this);
        Image_UploadCollection.OnUploadButtonClick.Unsubscribe(this);
    }

    protected override void Start()
    {
        base.Start();
        mInputField.EditEnded += content_EndValue;
        mButton_Publish.Clicked += OnPublishButtonClicked;
        mButton_Return.Clicked += OnReturnButtonClicked;
        mButton_Cancel.Clicked += OnCancelButtonClicked;
        mButton_Confirm.Clicked += OnConfirmButtonClicked;
    }

    /// <summary>
    /// Adds to the list and the grid together, so that the count tested on publishing agrees with
    /// the tiles on show.
    /// </summary>
    Image_PublishedCollection CreateSelectedCollection(UserCollectionData entry)
    {
        selectedUserCollectionList.Add(entry);
        var tile = Pool.CreateObject<Image_PublishedCollection>(
            ChosenKey,
            "PublishShowCircle/Image_PublishedCollection",
            selectedCollectionsRoot
        );
        tile.SetSelectedData(entry);
        return tile;
    }

    /// <summary>
    /// The id of the detail data is the product's id here, so it moves to productId. Hiding the
    /// cancel button is what makes the tile permanent.
    /// </summary>
    void CreateCollectionFromCollectionItem(CollectionDetailData_My copy) =>
        CreateSelectedCollection(
            new()
            {
                productId = copy.id,
                certificateId = copy.certificateId,
                albumPics = copy.albumPics,
            }
        ).mButton_CancelPublish.Active = false;

    void CreateUploadCollectionBtn() =>
        Pool.CreateObject<Image_UploadCollection>(
                AddKey,
                "PublishShowCircle/Image_UploadCollection",
                selectedCollectionsRoot
            )
            .SetSelectedCollections(selectedUserCollectionList);

    /// <summary>
    /// The text is taken over when editing ends; publishing and leaving test this copy and not the
    /// field.
    /// </summary>
    void content_EndValue(string text) => contentInput = text;

    void OnCancelClick(UserCollectionData entry) => entry.RemoveFrom(selectedUserCollectionList);

    static void OnUploadButtonClick(List<UserCollectionData> choice)
    {
        // The choice is handed over before the page opens, so that the page has it when it
        // appears.
        Panel<Panel_SelectCollections>()?.Init(choice);
        Open<Panel_SelectCollections>();
    }

    void OnPublishButtonClicked()
    {
        // Sign-in is required last, once there is something to send, and it must precede the use
        // of Session.User.
        if (contentInput == "")
            Toast("内容不能为空");
        else if (selectedUserCollectionList.Count == 0)
            Toast("藏品不能为空");
        else if (RequireSignIn())
            Run(() => SendTweetText(Session.User!.id));
    }

    async Task SendTweetText(int memberId)
    {
        var post = new
        {
            collectionVos = selectedUserCollectionList.Select(entry => new
            {
                entry.albumPics,
                entry.certificateId,
                entry.productId,
            }),
            content = contentInput,
            memberId,
        };
        var reply = await Send(Request.PostJson(URLPath.SEND_TWEET, post).CodeAs(CodeForm.Parsed).WithOverlay());
        // Code 500 shows the server's message and then returns through the next test as well.
        // After any failure the page stays open with text and choice kept for another try.
        if (reply?.Code == 500)
            Toast(reply.Message);
        if (reply?.Code != 200)
            return;
        Toast("发布炫圈成功");
        var feed = Panel<Panel_VyoMoments>()?.scrollView_VyoMoments_Controller;
        feed?.Refresh();
        Hide(
            ClearData,
            () =>
            {
                // The toggle is set only when another page is current; if the feed is already
                // there, scrolling it to the top is enough.
                if (Pages.currentPageState != PageStatu.VyoMoment)
                    Panel<Panel_TopBottomBar>()?.mToggle_VyoMoments_BottomBar.IsOn = true;
                feed?.scrollRect.ScrollToTop();
            }
        );
    }

    void OnReturnButtonClicked()
    {
        // Leaves without asking only when there is nothing to lose. A single space already counts
        // as text, here as on publishing.
        if (contentInput == "" && selectedUserCollectionList.Count == 0)
            Hide();
        else
            cg_Popups.SwitchTo(true, 0.1f);
    }

    void OnCancelButtonClicked() => cg_Popups.FadeOut(0.1f);

    void OnConfirmButtonClicked()
    {
        OnCancelButtonClicked();
        Hide(ClearData);
    }

    void ClearData()
    {
        ClearChoice();
        // Field and copy are emptied together, since the copy otherwise changes only when an edit
        // ends and would keep the old text.
        mInputField.Value = contentInput = "";
    }

    void ClearChoice()
    {
        selectedUserCollectionList = [];
        Pool.Clear(ChosenKey);
        Pool.Clear(AddKey);
    }
}
