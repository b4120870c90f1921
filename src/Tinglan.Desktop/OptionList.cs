using System.CommandLine;
using System.Text.RegularExpressions;

namespace Tinglan.Desktop;

/// <summary>
/// The options' names and descriptions, kept in options.txt so that ./run can print them before anything is built.
/// </summary>
static partial class OptionList
{
    static readonly string[] Lines = Read();

    /// <summary>What the program is, as its help begins.</summary>
    public static string Description => Lines[0];

    /// <returns>The name of the option's value (null for a switch) and what the option does.</returns>
    public static (string? HelpName, string Description) Of(string name) =>
        Entries().FirstOrDefault(entry => entry.Name == name) is { Name: not null } entry
            ? (entry.HelpName, entry.Description)
            : throw new InvalidOperationException($"options.txt does not describe {name}.");

    /// <summary>Keeps the list from describing an option that the program no longer has.</summary>
    public static void CheckAllUsed(RootCommand command)
    {
        var names = command.Options.Select(option => option.Name).ToHashSet();
        if (Entries().FirstOrDefault(entry => !names.Contains(entry.Name)) is { Name: { } unknown })
            throw new InvalidOperationException($"options.txt describes {unknown}, which the program does not take.");
    }

    static IEnumerable<(string Name, string? HelpName, string Description)> Entries() =>
        from line in Lines.Skip(1)
        let parts = Gap().Split(line.Trim(), 2)
        where parts is [_, _]
        let left = parts[0].Split(' ')
        select (left[0], left.Length > 1 ? left[1] : null, parts[1]);

    static string[] Read()
    {
        using var stream = typeof(OptionList).Assembly.GetManifestResourceStream("options.txt")!;
        return new StreamReader(stream).ReadToEnd().Split('\n');
    }

    [GeneratedRegex("  +")]
    private static partial Regex Gap();
}
