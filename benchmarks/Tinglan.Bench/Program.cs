using System.Text.Json;
using Tinglan.Bench;

// The app sets up its allocator before it starts any thread, and the measured runs share this process with it.
_ = NativeHeap.ReturnLargeBuffers();

if (args is [Startup.ChildFlag, var folder, var goal])
{
    Startup.PlayApp(folder, goal);
    return 0;
}
if (args is [PictureMemory.ChildFlag, var server])
{
    PictureMemory.PlayApp(server);
    return 0;
}

// The floor comes first, because other figures are given as multiples of it.
(string Name, Action<Figures> Measure)[] scenarios =
[
    ("floor", Floor.Measure),
    ("scroll", HomeScroll.Measure),
    ("labels", LabelSync.Measure),
    ("feed", FeedScroll.Measure),
    ("startup", Startup.Measure),
    ("ar", Tracking.Measure),
    ("memory", MemoryGrowth.Measure),
    ("pictures", PictureMemory.Measure),
];

var jsonAt = Array.IndexOf(args, "--json");
var jsonFile = jsonAt < 0 ? null : args.ElementAtOrDefault(jsonAt + 1);
var chosen = args.Where((_, i) => jsonFile is null || (i != jsonAt && i != jsonAt + 1)).ToList();
if (chosen.Except(scenarios.Select(scenario => scenario.Name)).Any())
{
    Console.WriteLine(
        $"usage: ./bench [--json FILE] [{string.Join(" | ", scenarios.Select(scenario => scenario.Name))}] ..."
    );
    return chosen is ["--help"] ? 0 : 1;
}

var figures = new Figures();
foreach (var (name, measure) in scenarios)
    if (chosen.Count == 0 || chosen.Contains(name) || name == "floor")
        measure(figures);
if (jsonFile is not null)
    File.WriteAllText(jsonFile, JsonSerializer.Serialize(figures.Values) + "\n");
return 0;
