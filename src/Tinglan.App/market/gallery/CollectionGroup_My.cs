/*
 * Lays two gallery tiles side by side and fills them from a shared list by offset.
 */
namespace Tinglan.App;

/// <summary>One row of the gallery. A tile without a record stays invisible.</summary>
sealed class CollectionGroup_My : View
{
    public readonly CollectionItem_My[] rowCollections = [new(), new()];

    public void SetData(IReadOnlyList<CollectionItem_My_Data> list, int startingIndex)
    {
        // Zip ends with the shorter side: with 5 records and a start of 4, the first tile is set
        // and the second is left as it was.
        foreach (var (tile, record) in rowCollections.Zip(list.Skip(startingIndex)))
            tile.SetCollectionInfo(record);
    }

    public void ClearData() => Array.ForEach(rowCollections, tile => tile.ClearInfo());

    protected override Node Build() =>
        new Row(Space.Gap, Align.Stretch)
            .Holding([.. rowCollections.Select(tile => tile.Node.Growing())])
            .Padded(Space.Margin, 0, Space.Margin, Space.Gap);
}
