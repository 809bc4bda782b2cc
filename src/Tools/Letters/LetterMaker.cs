using System.Text;
using Plumfeld.Data;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Import.Sheets;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Letters;

/// <summary>
/// Makes the letters' records, their pictures and the level row's previews from the letters' worksheets, so that the
/// dots, the pictures and the previews are always drawn from the same strokes.
/// </summary>
public static class LetterMaker
{
    public const string DataId = "letters";

    /// <summary>Every picture that the worksheets make, by its path within the content folder.</summary>
    public static List<(string File, string Svg)> Pictures(IReadOnlyList<Glyph> glyphs, IEnumerable<Word> words) =>
        [.. glyphs.SelectMany(LetterPictures.Of), .. Previews.Of(glyphs, words)];

    /// <summary>The letters and words of the worksheets in the content folder, with the author's changes.</summary>
    public static (List<Glyph> Glyphs, List<Word> Words) Read(string content, LetterIcons icons)
    {
        var document = Document(content);
        return (LetterSheet.Read(document, icons), LetterSheet.Words(document, icons));
    }

    public static Workbook Document(string content) => Workbook.Read(Path.Combine(content, LetterSheet.Folder), content);

    /// <summary>Writes the data file and every picture; a file that would not change is left as it is.</summary>
    public static LettersMade Make(string content)
    {
        var icons = LetterIcons.Read(content);
        var (glyphs, words) = Read(content, icons);
        var pictures = Pictures(glyphs, words);

        var folder = new DataFolder(content);
        var changed = folder.Save(DataId, LetterRecords.Of(glyphs), DataJson.Default.AllLettersData) ? 1 : 0;
        var made = pictures.Select(picture => Path.Combine(content, picture.File)).ToHashSet();
        foreach (var pictureFolder in Previews.Folders.Prepend(LetterPictures.Folder))
        {
            // The folder holds only what the worksheets make, so a letter taken out takes its pictures along.
            Directory.CreateDirectory(Path.Combine(content, pictureFolder));
            foreach (var stale in Directory.EnumerateFiles(Path.Combine(content, pictureFolder), "*.svg")
                .Where(file => !made.Contains(file)))
            {
                File.Delete(stale);
                changed++;
            }
        }

        foreach (var (file, svg) in pictures)
        {
            changed += AtomicFile.Write(Path.Combine(content, file), Encoding.UTF8.GetBytes(svg)) ? 1 : 0;
        }

        return new LettersMade(folder.FileOf(DataId), glyphs, pictures, changed);
    }
}

/// <summary>What making the letters gave: the data file, the letters, their pictures, and how many files it changed.</summary>
public sealed record LettersMade(string Data, List<Glyph> Glyphs, List<(string File, string Svg)> Pictures, int Changed);
