namespace Tinglan.App;

/// <summary>One row of the tags that the user owns and does not show.</summary>
sealed class OwnedTagsGroup : View
{
    public void SetData(List<UserTagData> tags, int startingIndex)
    {
        Log.Info("startingIndex >>> " + startingIndex);
        foreach (var tag in tags.Skip(startingIndex).Take(Panel_TagManage.numberOfCellsPerRow))
            Stage.Templates.Instantiate<UserTagManageItem>(Panel_TagManage.itemResPath, Node).SetData(tag);
    }

    protected override Node Build() => new Grid(Panel_TagManage.numberOfCellsPerRow, Space.Gap);
}
