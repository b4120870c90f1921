namespace Tinglan.App;

// UNBUILT
sealed partial class ScrollView_VyoMoments_Controller : View
{
    public readonly ScrollView scrollRect = new(new Column());

    public void LoadVyoMomentsData() { }

    public void Refresh() { }

    protected override Node Build() => new() { scrollRect };
}
