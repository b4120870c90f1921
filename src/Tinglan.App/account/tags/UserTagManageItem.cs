/*
 * Fills a cell from one tag and reports clicks through a static signal, so the panel subscribes
 * once and learns from the argument which cell was meant.
 */
namespace Tinglan.App;

/// <summary>One tag, ticked when it is the one shown on the profile.</summary>
sealed partial class UserTagManageItem : View
{
    public static readonly Signal<UserTagManageItem> OnTagItemClick = new();

    public UserTagData mUserTagData { get; private set; } = new();
    public bool isSelected => mUserTagData.displayFlag == 0;

    public void SetData(UserTagData userTagData)
    {
        StopRoutines();
        mUserTagData = userTagData;
        (mSprite_IsSelected.Active, mSprite_NotSelected.Active) = (isSelected, !isSelected);
        // Without this the former tag's picture would stay while the new one loads.
        mRawImage.Clear();
        this.LoadPicture(mRawImage, userTagData.labelStyle, fade: 0.3f);
    }

    protected override void Awake() => mButton.Clicked += () => OnTagItemClick.Raise(this);
}
