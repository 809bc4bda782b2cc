/*
 * Runs a playtest from text, one command after another on the same app, so each line starts from
 * the state that the lines before it left. The public Play trims and numbers the lines, and the
 * private one matches the words of a line to an action and runs it. The first failure ends the
 * script, with the line's number and text in the message.
 */
using System.Text.RegularExpressions;

namespace Plumfeld.Playtesting.Commands;

/// <summary>Plays a text with one command a line. Blank lines and those that begin with # are skipped.</summary>
public static partial class Script
{
    public static void Play(Playtest app, IEnumerable<string> lines, TextWriter output)
    {
        // Numbered before any are skipped, so the number in an error matches the text, blank lines
        // and comments included.
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                {
                    Play(app, line, output);
                }
            }
            catch (Exception exception) when (exception is PlaytestException or FormatException or IOException)
            {
                throw new PlaytestException(
                    $"line {index + 1}, \"{line}\": {exception.Message}", exception.InnerException);
            }
        }
    }

    private static void Play(Playtest app, string line, TextWriter output)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Cut from the line rather than joined from the words, so that runs of spaces inside typed
        // text survive. The line must be trimmed and not blank, as the caller sees to.
        var rest = line[words[0].Length..].TrimStart();
        Action command = words switch
        {
            ["wait", var seconds] => () => app.Wait(float.Parse(seconds)),
            ["until", var name] => () => app.Until(name),
            ["tap", var name] => () => app.Tap(name),
            ["tap", var x, var y] => () => app.Tap(Point([x, y])),
            ["drag", .. { Length: >= 4 } numbers] when numbers.Length % 2 == 0 =>
                () => app.Drag([.. numbers.Chunk(2).Select(Point)]),
            ["type", _, ..] => () => app.Type(rest),
            ["away", var time] => () => app.Away(Duration(time)),
            ["restart"] => app.Restart,
            ["shot", _, ..] => () => app.Shot(rest),
            ["list"] => () => output.WriteLine(string.Join(Environment.NewLine, app.List())),
            _ => throw new FormatException("This is not a command. See --help."),
        };
        // Numbers are parsed only now, inside the action; a bad one still reaches the caller as a
        // FormatException. A drag with an odd count of numbers, or fewer than four, has already
        // been refused as no command.
        command();
    }

    private static Vector2 Point(string[] numbers) => new(float.Parse(numbers[0]), float.Parse(numbers[1]));

    /// <summary>
    /// The number multiplies one unit: 3h is three hours, and -1.5d goes back 36 hours. The pattern
    /// lets through only four letters, so the last case is d.
    /// </summary>
    private static TimeSpan Duration(string text) => DurationPattern().Match(text) is { Success: true } match
        ? double.Parse(match.Groups[1].Value) * match.Groups[2].Value switch
        {
            "s" => TimeSpan.FromSeconds(1),
            "m" => TimeSpan.FromMinutes(1),
            "h" => TimeSpan.FromHours(1),
            _ => TimeSpan.FromDays(1),
        }
        : throw new FormatException("A time is a number and one of s, m, h and d, as in 3h.");

    /// <summary>
    /// At most six digits before the point, which keeps even days well within the range of a
    /// TimeSpan.
    /// </summary>
    [GeneratedRegex(@"^(-?\d{1,6}(?:\.\d+)?)([smhd])$")]
    private static partial Regex DurationPattern();
}
