using System.Text.RegularExpressions;

namespace Tinglan.App;

// The social circle shows other users from a local table, which is brought up to date a few rows at a time.
sealed partial class UserInfo
{
    const string ALL_USER_DATA_UPDATE_TIME = "ALL_USER_DATA_UPDATE_TIME";

    LabelDatabase? database;
    int resets;

    LabelDatabase mDBManager => database ??= OpenDatabase();

    /// <summary>Brings the cache up to date, under the loading overlay when someone is waiting for it.</summary>
    /// <param name="completeAction">Runs once the rows are stored.</param>
    /// <param name="failed">Runs instead when no rows could be had.</param>
    public void GetAllUserAndLabelInfo(Action? completeAction = null, Action? failed = null) =>
        Run(async () =>
        {
            var scene = Pages.mCanvasGroup;
            bool stored;
            using (completeAction is null ? null : LoadingOverlay.Show())
                stored = await SyncLabels();
            // The sync outlives scenes; the pages that asked for it do not.
            if (!scene.IsDestroyed)
                (stored ? completeAction : failed)?.Invoke();
            if (stored)
                Log.Info(" Completed");
        });

    /// <summary>Empty for a user who is not cached.</summary>
    public string GetNickName(string _memberId) => mDBManager.NickNames([_memberId]) is [var name] ? name : "";

    public List<string> GetNickName(IReadOnlyList<string> _memberId) => mDBManager.NickNames(_memberId);

    public string GetLabelStyle(string _memberId) => mDBManager.LabelStyles(_memberId) is [var style] ? style : "";

    public string? GetIcon(string _memberId) => mDBManager.Icons(_memberId).FirstOrDefault();

    protected override void OnDestroy() => database?.Dispose();

    async Task<bool> SyncLabels()
    {
        while (true)
        {
            var (table, askedAfter) = (mDBManager, resets);
            var request = Request.Get(URLPath.GET_ALL_USER_AND_LABEL_INFO).LogAs("GetAllUserAndLabelInfo >>>> ");
            if (StoredSyncTime() is { } since)
                request.Query("recordTime", since);
            if (await Send(request) is not { Data: { } data })
                return false;
            // The reply holds the changes to a table that has since been emptied, so everything is asked for again.
            if (askedAfter != resets)
                continue;
            try
            {
                var rows = data.ListOf<AllUserLabelInfo>();
                // Without a cache to keep them the rows are not kept, and the next sync asks for them again.
                if (table.Store(rows) && rows is [{ updateTime: { } newest }, ..] && IsSyncTime(newest))
                    Host.Preferences.Set(ALL_USER_DATA_UPDATE_TIME, newest);
                return true;
            }
            catch (RoutineFailure failure)
            {
                Log.Error(failure.Message);
                return false;
            }
        }
    }

    /// <summary>The time to ask for changes since; null for a full sync.</summary>
    string? StoredSyncTime()
    {
        if (!Host.Preferences.Has(ALL_USER_DATA_UPDATE_TIME))
            return null;
        var stored = Host.Preferences.GetString(ALL_USER_DATA_UPDATE_TIME);
        if (IsSyncTime(stored))
            return stored;
        // Sent back, a time that is not one could make every later sync fail; a full sync costs only time.
        Log.Error("The stored time of the last label sync is unreadable and is dropped.");
        Host.Preferences.Delete(ALL_USER_DATA_UPDATE_TIME);
        return null;
    }

    /// <summary>Whether a row's update time reads as the server writes it, so that it can be sent back.</summary>
    static bool IsSyncTime(string text) => SyncTimeForm().IsMatch(text) && ServerTime.Parse(text) is not null;

    [GeneratedRegex(@"\A[0-9]{4}-[0-9]{2}-[0-9]{2}[ T][0-9]{2}:[0-9]{2}:[0-9]{2}(\.[0-9]{1,9})?\z")]
    private static partial Regex SyncTimeForm();

    // The time goes first: should the app die in between, a full sync over old rows does no harm.
    void ResetLabelCache()
    {
        resets++;
        Host.Preferences.Delete(ALL_USER_DATA_UPDATE_TIME);
        mDBManager.Reset();
    }

    LabelDatabase OpenDatabase() =>
        new(
            Path.Combine(Host.DataFolder, "labels.db"),
            emptied: () =>
            {
                resets++;
                Host.Preferences.Delete(ALL_USER_DATA_UPDATE_TIME);
            }
        );
}
