namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_TopBottomBar
{
    public void GetMsg() { }

    void OpenChannel() { }

    void CloseChannel() { }
}
