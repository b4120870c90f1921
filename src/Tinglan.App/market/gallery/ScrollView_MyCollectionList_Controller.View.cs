/*
 * Stacks the recycling list of gallery rows and a refresh indicator at its top, which starts
 * inactive and is switched by Refresh in the other half of the class.
 */
namespace Tinglan.App;

sealed partial class ScrollView_MyCollectionList_Controller
{
    public readonly RecyclingList<CollectionGroup_My> scroller = new(() => new(), cellSize: 585.73f);
    public Node refreshingUI;

    protected override Node Build() =>
        new()
        {
            scroller,
            new Row(16) { new Spinner(Ink.Gold).Square(44), Label("正在刷新", Font.Secondary, Ink.Muted) }
                .Spaced(top: 48)
                .At(Align.Center, Align.Start)
                .Inactive()
                .As(out refreshingUI),
        };
}
