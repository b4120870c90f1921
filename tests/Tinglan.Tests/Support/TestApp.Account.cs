namespace Tinglan.Tests;

// The roads through the account pages that tests of other features take as well.
sealed partial class TestApp
{
    /// <summary>Goes to the My tab and on to the settings.</summary>
    public async Task<Panel_PersonalPanel> OpenSettings()
    {
        await Tap(Bar.mToggle_My_BottomBar);
        await Tap(Page<Panel_My>().mButton_UserAvatar);
        return Page<Panel_PersonalPanel>();
    }

    /// <summary>Fills in the real-name page, which must be open, and submits it.</summary>
    public async Task Authenticate(string name = "欧阳修", string number = "11010519900307123X")
    {
        var page = Page<Panel_RealNameAuth>();
        await Type(page.inputField_RealName, name);
        await Type(page.inputField_IdentityCard, number);
        await Tap(page.toggle_ReadAndAgree);
        await Tap(page.go_Image_Done_Golden);
    }
}
