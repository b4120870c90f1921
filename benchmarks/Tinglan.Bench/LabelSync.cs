/*
 * Times LabelDatabase.Store on generated users, first 10,000 and then 100,000, and reports the
 * smaller time and the ratio of the two. Each time is the median of five runs, which one slow run
 * cannot shift.
 */
namespace Tinglan.Bench;

/// <summary>Storing a full sync of the user-label cache in an empty table.</summary>
static class LabelSync
{
    public static void Measure(Figures figures)
    {
        // Once unmeasured, so that neither figure holds the compiler's first pass over the database code.
        Store(10_000);
        var small = Store(10_000);
        figures.Report("label_sync_10k_ms", small, atMost: 150);
        // Ten times the rows at a steady cost per row gives about 10, so 12 leaves some room for
        // overhead but none for quadratic growth, which would near 100.
        figures.Report("label_sync_growth", Store(100_000) / small, atMost: 12);
    }

    static double Store(int users)
    {
        var rows = Enumerable.Range(1, users).Select(User).ToList();
        var folder = Directory.CreateTempSubdirectory("tinglan-bench-");
        var times = new List<double>();
        for (var run = 0; run < 5; run++)
        {
            // A new file per run keeps the table empty. It is opened outside the timed call, and
            // disposed before the folder is deleted.
            using var table = new LabelDatabase(Path.Combine(folder.FullName, $"{run}.db"), () => { });
            times.Add(Figures.Milliseconds(() => table.Store(rows)));
        }
        folder.Delete(recursive: true);
        return Figures.Percentile(times, 0.5);
    }

    static AllUserLabelInfo User(int id) =>
        new()
        {
            id = id,
            userId = id,
            nickName = $"藏家{id}",
            userName = $"tl{id}",
            icon = $"https://example.com/avatars/{id}.jpg",
            labelName = "创世藏家",
            labelStyle = "https://example.com/labels/2.png",
            createTime = "2026-01-01 08:00:00",
            updateTime = "2026-05-20 09:00:00",
        };
}
