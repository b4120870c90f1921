namespace Tinglan.App;

// UNBUILT
sealed partial class ScrollView_MyNewsList_Controller : View
{
    public readonly ScrollView scrollRect = new(new Column());

    public void LoadMyNewsData() { }

    protected override Node Build() => new() { scrollRect };
}
