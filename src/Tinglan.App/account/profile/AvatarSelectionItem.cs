namespace Tinglan.App;

/// <summary>One avatar to choose. The user's present one starts chosen.</summary>
sealed partial class AvatarSelectionItem : View
{
    public MemberIconData memberIconData { get; private set; } = new();

    public void SetData(MemberIconData data, ToggleGroup group)
    {
        (memberIconData, mToggle.Group) = (data, group);
        this.LoadPicture(mRawImage_Avatar, data.iconUrl, fade: 0.25f);
        mToggle.IsOn = data.iconUrl == Session.User?.icon;
    }
}
