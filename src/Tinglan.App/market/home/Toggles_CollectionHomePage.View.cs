/*
 * Builds the three tabs as toggles of one group, with the digital one on at first. Each tab has
 * two captions: the toggle itself shows the chosen one, and the other half of the class hides the
 * plain one meanwhile.
 */
namespace Tinglan.App;

sealed partial class Toggles_CollectionHomePage
{
    public Toggle mToggle_Digital;
    public Toggle mToggle_Pre;
    public Toggle mToggle_Last;
    public Text mToggle_Digital_Text;
    public Text mToggle_Pre_Text;
    public Text mToggle_Last_Text;

    protected override Node Build()
    {
        var group = new ToggleGroup();
        return new Row(align: Align.Stretch)
        {
            (mToggle_Digital = Tab("数字藏品", out mToggle_Digital_Text, isOn: true)),
            (mToggle_Pre = Tab("预售藏品", out mToggle_Pre_Text)),
            (mToggle_Last = Tab("往期藏品", out mToggle_Last_Text)),
        }
            .Sized(height: Space.Row)
            .Padded(x: Space.Margin / 2);

        // No node is given for the off state, so the plain caption is handed out for OnTabChanged
        // to switch.
        Toggle Tab(string caption, out Text plain, bool isOn = false) =>
            new Toggle(on: ChosenTab(caption), off: null, group, isOn)
                .Holding(PlainTab(caption).Centered().As(out plain))
                .Padded(x: Space.Margin / 2);
    }
}
