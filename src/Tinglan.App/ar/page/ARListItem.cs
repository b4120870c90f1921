/*
 * Shows one effect and reports its choice: SetData fills the row and joins it to the toggle group,
 * and the handler added in Start raises the shared OnSelected signal with the row.
 */
namespace Tinglan.App;

/// <summary>One effect in the list.</summary>
sealed partial class ARListItem : View
{
    public const string Template = "AR/ARListItem";
    public const string PoolKey = "ARListItem";

    /// <summary>A row other than the current effect's was turned on.</summary>
    public static readonly Signal<ARListItem> OnSelected = new();

    public ARListItemData mARListItemData { get; private set; } = new();

    public void SetData(ARListItemData aRListItemData, ToggleGroup toggleGroup)
    {
        mARListItemData = aRListItemData;
        mToggle.Group = toggleGroup;
        mText_Name.Value = aRListItemData.cnName ?? "";
        this.LoadPicture(mRawImage_ThumbNail, aRListItemData.thumbnailUrl, fade: 0.3f);
    }

    protected override void Start() =>
        mToggle.Changed += isOn =>
        {
            // Without a panel or a current effect the left side is null, which differs from any
            // id, so the signal is raised.
            if (isOn && Panel<Panel_ARMain>()?.currentARListItemData?.id != mARListItemData.id)
                OnSelected.Raise(this);
        };
}
