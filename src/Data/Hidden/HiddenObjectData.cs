using System.Globalization;

namespace Plumfeld.Data.Hidden;

/// <summary>One thing of a layout: its picture, where it lies and how big, and the task that finding it completes.</summary>
public sealed class HiddenObjectData
{
    private const string EnglishAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    // Ё is left out, as the letter game's sounds number the alphabet without it.
    private const string RussianAlphabet = "АБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ";

    /// <summary>The picture's name in the level's atlas.</summary>
    public string FieldSpriteId { get; set; } = "";

    /// <summary>The task that finding it completes, and the start of its spoken name.</summary>
    public string PreviewSpriteId { get; set; } = "";

    public string PreviewText { get; set; } = "";

    public bool IsFontPreview { get; set; }

    /// <summary>The centre, from the field's centre, in the field's units, y up.</summary>
    public Vector2 Position { get; set; }

    public float Scale { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>Only these are laid out; a layout lists every picture of the atlas, laid out or not.</summary>
    public bool IsOnField { get; set; }

    public string GetNumberSoundId(string langCode) => "numberid_" + PreviewSpriteId + "_letter_sounds_" + langCode;

    public string GetLetterSoundId(string currentLanguageCode) => string.Format(
        CultureInfo.InvariantCulture,
        "letterid_{0}_letter_sounds_{1}",
        GetCharPosition(PreviewSpriteId, currentLanguageCode),
        currentLanguageCode);

    public string GetImageSoundId(string currentLanguageCode) => PreviewSpriteId + "_word_sounds_" + currentLanguageCode;

    /// <summary>A letter's place in its language's alphabet, from 1; -1 for anything that is not one such letter.</summary>
    public static int GetCharPosition(string? charString, string langCode)
    {
        var alphabet = langCode switch
        {
            "en" => EnglishAlphabet,
            "ru" => RussianAlphabet,
            _ => null,
        };
        if (alphabet is null || charString is not { Length: 1 })
        {
            return -1;
        }

        var index = alphabet.IndexOf(char.ToUpper(charString[0], CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return index < 0 ? -1 : index + 1;
    }
}
