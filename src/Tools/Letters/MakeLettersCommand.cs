/*
 * Runs LetterMaker.Make on the content folder, then reports the data file, the number of pictures
 * and how many files changed. With --sheet it hands the glyphs that run returned to ContactSheet,
 * so the extra drawing shows the same strokes as the files just made.
 */
using System.CommandLine;
using System.Globalization;

namespace Plumfeld.Tools.Letters;

/// <summary><c>plumfeld-tools letters make</c>: the letters' data and pictures, from their worksheets.</summary>
public sealed class MakeLettersCommand : Command
{
    private readonly ContentOption _content = new();

    private readonly Option<string?> _sheet = new("--sheet")
    {
        Description = "Also draw every letter with its numbered strokes, their directions and dots, into this PNG.",
        HelpName = "FILE.png",
    };

    public MakeLettersCommand() : base("make", "Make the letters' data and pictures from their worksheets.")
    {
        Add(_content);
        Add(_sheet);
        SetAction((result, _) => Run(result));
    }

    /// <summary>"no file", "1 file" or "N files".</summary>
    public static string Files(int count) => count switch
    {
        0 => "no file",
        1 => "1 file",
        _ => $"{count.ToString(CultureInfo.InvariantCulture)} files",
    };

    private async Task Run(ParseResult result)
    {
        var content = result.GetRequiredValue(_content);
        // The count of changes includes stale pictures that were deleted, so it can be above zero
        // when nothing was written.
        var (data, glyphs, pictures, changed) = LetterMaker.Make(content);
        var output = result.InvocationConfiguration.Output;
        await output.WriteLineAsync($"Made {data} and {pictures.Count} pictures, {Files(changed)} changed");
        if (result.GetValue(_sheet) is { } sheet)
        {
            // The slash keeps "art/letters_en/" and "art/letters_ru/" in the list; without it the
            // prefix would match them too and drop their cards.
            ContactSheet.Write(sheet, glyphs, pictures.Where(p => !p.File.StartsWith(
                LetterPictures.Folder + "/", StringComparison.Ordinal)).ToList(), LetterIcons.Read(content));
            await output.WriteLineAsync($"Drew {sheet}");
        }
    }
}
