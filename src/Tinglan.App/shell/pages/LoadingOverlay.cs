namespace Tinglan.App;

/// <summary>The loading overlay for the length of a <c>using</c>, so that it goes on every outcome, a stop included.</summary>
sealed class LoadingOverlay : IDisposable
{
    LoadingOverlay() => Pages.PopUpLoading(true);

    public static LoadingOverlay Show() => new();

    public void Dispose() => Pages.PopUpLoading(false);
}
