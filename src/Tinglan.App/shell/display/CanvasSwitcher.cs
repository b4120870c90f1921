namespace Tinglan.App;

static class CanvasSwitcher
{
    /// <summary>Cross-fades two groups. Input changes sides at once.</summary>
    public static void SwitchCanvas(Node fromCG, Node toCG)
    {
        fromCG.SwitchTo(false, 0.5f);
        toCG.SwitchTo(true, 0.5f);
    }
}
