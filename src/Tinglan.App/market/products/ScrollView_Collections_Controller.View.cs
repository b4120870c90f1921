/*
 * Builds a recycling list of cells of one fixed height, with its own scrolling switched off at
 * first, and an empty notice that stays hidden until the other half shows it.
 */
namespace Tinglan.App;

sealed partial class ScrollView_Collections_Controller
{
    const float CellHeight = 1200;

    static readonly Func<CollectionItem> cellViewPrefab = () => new();

    public RecyclingList<CollectionItem> scroller;
    public Node NoProducts;
    Pager pager;

    protected override Node Build() =>
        new()
        {
            (scroller = new(cellViewPrefab, CellHeight) { ScrollingEnabled = false }),
            EmptyState("package-open", "暂无藏品").At(y: Align.Start).Spaced(top: 240).Inactive().As(out NoProducts),
        };
}
