using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Abc;

/// <summary>Every letter and digit that can be traced, in every language.</summary>
public sealed class AllLettersData : IJsonOnDeserialized
{
    public List<LetterData> letters { get; set; } = [];

    /// <summary>The letter that an author is working on.</summary>
    [JsonIgnore]
    public LetterData? SelectedLetter { get; set; }

    /// <summary>The first record of a letter in a language, or none.</summary>
    public LetterData? Find(string letterString, string language) => letters.Find(letter =>
        string.Equals(letter.letterString, letterString, StringComparison.Ordinal)
        && string.Equals(letter.language, language, StringComparison.Ordinal));

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(letters);
}
