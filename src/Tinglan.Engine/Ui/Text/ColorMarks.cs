using System.Text.RegularExpressions;

namespace Tinglan.Engine.Ui;

/// <summary>A stretch of text in a colour of its own, or in its control's when it has none.</summary>
public readonly record struct TextRun(string Text, SKColor? Color = null);

/// <summary>Reads marks of the form <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>.</summary>
public static partial class ColorMarks
{
    // A noncharacter, so no real text holds one. Behind a bracket it keeps a mark from being recognised.
    const string Breaker = "\uFDD0";

    /// <summary>Makes a text from outside safe to put between marks: it is then shown exactly as it is.</summary>
    public static string Escape(string? text) => (text ?? "").Replace("<", "<" + Breaker);

    public static TextRun[] Parse(string markup)
    {
        var runs = new List<TextRun>();
        var position = 0;
        foreach (Match mark in Mark().Matches(markup))
        {
            runs.Add(new(markup[position..mark.Index]));
            runs.Add(new(mark.Groups[2].Value, SKColor.Parse(mark.Groups[1].Value)));
            position = mark.Index + mark.Length;
        }
        runs.Add(new(markup[position..]));
        return [.. runs.Select(run => run with { Text = run.Text.Replace(Breaker, "") })];
    }

    [GeneratedRegex("<color=(#[0-9A-Fa-f]{6})>(.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex Mark();
}
