/*
 * Gives the tiles their behaviour and reports to the pages through static signals, so that a page
 * need not hold its tiles. A selection tile raises OnSelectClick or OnUnselectClick, the panel
 * updates its choice and raises IsFullAction, and the tile then decides whether it can still be
 * tapped. A published tile reports its entry when it is destroyed.
 */
namespace Tinglan.App;

/// <summary>A collectible that has been chosen for the post.</summary>
sealed partial class Image_PublishedCollection : View
{
    /// <summary>Raised whenever a tile is destroyed, whoever did it.</summary>
    public static readonly Signal<UserCollectionData> OnCancelClick = new();

    UserCollectionData userCollectionData = new();

    public void SetSelectedData(UserCollectionData entry)
    {
        userCollectionData = entry;
        this.LoadPicture(mRawImage, entry.albumPics);
    }

    protected override void Awake() => mButton_CancelPublish.Clicked += onCancelPublishButtonClick;

    protected override void OnDestroy() => OnCancelClick.Raise(userCollectionData);

    /// <summary>
    /// Destroying the node is enough: OnDestroy raises OnCancelClick, and raising it here too would
    /// report the entry twice.
    /// </summary>
    void onCancelPublishButtonClick() => Node.Destroy();
}

/// <summary>The last tile, which leads to the selection page.</summary>
sealed partial class Image_UploadCollection : View
{
    public static readonly Signal<List<UserCollectionData>> OnUploadButtonClick = new();

    List<UserCollectionData> selectedUserCollectionList = [];

    /// <summary>
    /// Keeps the caller's list, not a copy, so later changes to that list show in what a tap
    /// raises.
    /// </summary>
    public void SetSelectedCollections(List<UserCollectionData> list) => selectedUserCollectionList = list;

    protected override void Awake() => mButton_UploadCollection.Clicked += OnUploadCollectionButtonClicked;

    void OnUploadCollectionButtonClicked() => OnUploadButtonClick.Raise(selectedUserCollectionList);
}

/// <summary>An owned collectible on the selection page.</summary>
sealed partial class Image_Collections : View
{
    public static readonly Signal<UserCollectionData> OnSelectClick = new();
    public static readonly Signal<UserCollectionData> OnUnselectClick = new();

    UserCollectionData userCollectionData = new();

    public void SetData(UserCollectionData entry, bool isSelect, bool isInteractable)
    {
        userCollectionData = entry;
        // Set silently, so that filling a tile is not reported as a tap.
        m_Toggle.SetSilently(isSelect);
        m_Toggle.Enabled = isInteractable;
        this.LoadPicture(mRawImage, entry.albumPics);
    }

    protected override void Awake()
    {
        Panel_SelectCollections.IsFullAction.Subscribe(this, IsFullAction);
        m_Toggle.Changed += onToggleValueChanged;
    }

    void onToggleValueChanged(bool isOn) => (isOn ? OnSelectClick : OnUnselectClick).Raise(userCollectionData);

    void IsFullAction(bool isFull)
    {
        // At the limit only unchosen tiles are locked; a chosen one can still be taken back.
        m_Toggle.Enabled = !isFull || m_Toggle.IsOn;
        if (!m_Toggle.Enabled)
            Toast("已达到最大选择数9");
    }
}
