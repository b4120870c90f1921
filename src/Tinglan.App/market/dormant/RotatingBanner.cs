namespace Tinglan.App;

/// <summary>The forerunner of the carousel. It does nothing.</summary>
sealed class RotatingBanner : Module
{
    public void RefreshData() { }
}
