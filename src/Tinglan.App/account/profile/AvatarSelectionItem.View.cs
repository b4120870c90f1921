/*
 * Builds one avatar cell: a round picture inside a toggle whose gold outline marks the chosen one.
 */
namespace Tinglan.App;

sealed partial class AvatarSelectionItem
{
    public Toggle mToggle;
    public Picture mRawImage_Avatar;

    protected override Node Build()
    {
        var portrait = Framed(out mRawImage_Avatar, Space.Round).Spaced(14, 14, 14, 14);
        mRawImage_Avatar.Clear();
        return new Toggle(on: new Node().Outlined(Ink.Gold, Space.Round)) { portrait }
            .Shaped(1)
            .As(out mToggle);
    }
}
