/*
 * Keeps a working copy of the choice while the user picks up to nine collectibles. Init resets the
 * page, copies the caller's list and loads what the user owns; the tiles are then filled from the
 * reply and the copy. Taps arrive through the static signals of Image_Collections, change the
 * copy, and are answered to the tiles through IsFullAction. Confirm hands the copy to
 * Panel_PublishShowCircle, and both buttons hide and clear the page.
 */
namespace Tinglan.App;

/// <summary>Lets the user choose which owned collectibles go with a post.</summary>
sealed partial class Panel_SelectCollections() : UIPanel(PageStatu.SelectCollections)
{
    const int Most = 9;
    const string TileKey = "Image_Collection";

    /// <summary>Tells the tiles, after each tap, whether the choice is full.</summary>
    public static readonly Signal<bool> IsFullAction = new();

    List<UserCollectionData> userCollectionList = [];

    /// <summary>A copy, so that leaving by Return changes nothing on the publishing page.</summary>
    List<UserCollectionData> selectedUserCollectionListFromAll = [];

    bool isFull => selectedUserCollectionListFromAll.Count >= Most;

    public void Init(List<UserCollectionData> selectedUserCollectionList)
    {
        // Comes first, so that a load and tiles from an earlier visit are gone before new ones
        // arrive.
        Clear();
        selectedUserCollectionListFromAll = [.. selectedUserCollectionList];
        ShowCount();
        if (Session.User is { } user)
            Run(() => GetCollectionText(user.id));
    }

    protected override void OnEnable()
    {
        Image_Collections.OnSelectClick.Subscribe(this, OnSelectClick);
        Image_Collections.OnUnselectClick.Subscribe(this, OnUnselectClick);
    }

    protected override void OnDisable()
    {
        Image_Collections.OnSelectClick.Unsubscribe(this);
        Image_Collections.OnUnselectClick.Unsubscribe(this);
    }

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += OnReturnButtonClicked;
        mButton_Confirm.Clicked += OnConfirmButtonClicked;
    }

    async Task GetCollectionText(int memberId)
    {
        var reply = await Send(
            Request
                .Get(URLPath.GET_COLLECTION_BY_MEMBER_ID)
                .Query("memberId", memberId)
                .Authorize(Credential.TokenAlways)
        );
        if (reply is null)
            return;
        userCollectionList = reply.Data?.ListOf<UserCollectionData>() ?? [];
        // A reply without data also gives an empty list, but it does not prove that the user owns
        // nothing, so the empty state stays hidden.
        mNoCollections.Active = reply.Data is not null && userCollectionList.Count == 0;
        ShowCollections();
    }

    void ShowCollections()
    {
        foreach (var entry in userCollectionList)
        {
            var chosen = selectedUserCollectionListFromAll.Exists(entry.IsSameAs);
            // A chosen tile stays tappable at nine of nine, or the user could not take anything
            // back.
            CreateShowCollections().SetData(entry, chosen, isInteractable: chosen || !isFull);
        }
    }

    Image_Collections CreateShowCollections() =>
        Pool.CreateObject<Image_Collections>(TileKey, "SelectCollections/Image_Collection", collectionsRoot);

    void OnSelectClick(UserCollectionData entry)
    {
        if (!isFull)
            selectedUserCollectionListFromAll.Add(entry);
        ShowCount();
        // Raised after the list has changed: the tap that adds the ninth entry makes isFull true
        // and locks the unchosen tiles.
        IsFullAction.Raise(isFull);
    }

    void OnUnselectClick(UserCollectionData entry)
    {
        entry.RemoveFrom(selectedUserCollectionListFromAll);
        ShowCount();
        IsFullAction.Raise(false);
    }

    void ShowCount() => mText_Count.Value = $"已选 {selectedUserCollectionListFromAll.Count}/{Most}";

    void OnConfirmButtonClicked()
    {
        // The list itself is handed over, so Clear must not empty it; Init makes a new list for
        // the next visit.
        Panel<Panel_PublishShowCircle>()?.ShowSelectedCollections(selectedUserCollectionListFromAll);
        OnReturnButtonClicked();
    }

    void OnReturnButtonClicked()
    {
        Hide();
        Clear();
    }

    void Clear()
    {
        StopRoutines();
        Pool.Clear(TileKey);
        mNoCollections.Active = false;
    }
}
