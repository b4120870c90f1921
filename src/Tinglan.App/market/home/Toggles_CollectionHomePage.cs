/*
 * Turns the changes of three toggles into one signal with the chosen list type, and remembers the
 * current tab. Start connects the toggles and then calls Init, which announces the digital tab
 * without a click.
 */
namespace Tinglan.App;

/// <summary>The three tabs above the product list.</summary>
sealed partial class Toggles_CollectionHomePage : View
{
    public enum CollectionType
    {
        /// <summary>
        /// The state before the first choice. It differs from Digital, so the first Init gets past
        /// the check for an unchanged tab.
        /// </summary>
        None,
        Digital,
        Pre,
        Last,
    }

    /// <summary>Raised with the server's list type, which counts from 0, when another tab is chosen.</summary>
    public static readonly Signal<int> OnCollectonToggleClick = new();

    public CollectionType currentCollectionType { get; private set; }

    public void Init() => OnTabChanged(CollectionType.Digital, mToggle_Digital_Text, isOn: true);

    protected override void Start()
    {
        mToggle_Digital.Changed += isOn => OnTabChanged(CollectionType.Digital, mToggle_Digital_Text, isOn);
        mToggle_Pre.Changed += isOn => OnTabChanged(CollectionType.Pre, mToggle_Pre_Text, isOn);
        mToggle_Last.Changed += isOn => OnTabChanged(CollectionType.Last, mToggle_Last_Text, isOn);
        Init();
    }

    void OnTabChanged(CollectionType tab, Text plainLabel, bool isOn)
    {
        // Comes before the return, because the tab that is switched off must get its plain caption
        // back.
        plainLabel.Active = !isOn;
        if (!isOn || tab == currentCollectionType)
            return;
        currentCollectionType = tab;
        // None takes up 0 in the enum, so one is subtracted: Digital is sent as 0, Pre as 1 and
        // Last as 2.
        OnCollectonToggleClick.Raise((int)tab - 1);
    }
}
