namespace Tinglan.App;

/// <summary>An older about page, which no scene holds. Its nine buttons are not wired.</summary>
sealed class Panel_About() : UIPanel(PageStatu.None)
{
    public readonly Button[] buttons = [.. Enumerable.Range(0, 9).Select(_ => MenuRow(""))];

    protected override Node Build() => Sheet(Scrolling(Card(buttons)));
}
