using System.Globalization;
using System.Text.Json.Serialization;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Json;
using Plumfeld.Data.Settings;

namespace Plumfeld.Data.Abc;

/// <summary>One level of the letter game: a letter and its partner, a word, a number or a digit.</summary>
public sealed class LevelData : IJsonOnDeserialized
{
    public int id { get; set; }

    /// <summary>The tile's picture in the row's atlas of previews.</summary>
    public string preview { get; set; } = "";

    public string backId { get; set; } = "";

    public int patternId { get; set; }

    public string cursorId { get; set; } = "";

    /// <summary>The sound of the whole word or number.</summary>
    public string audioId { get; set; } = "";

    public LevelType levelType { get; set; }

    /// <summary>The letters to trace, in order: one for each character of <see cref="letters"/>.</summary>
    public List<string> lettersIdList { get; set; } = [];

    public string letters { get; set; } = "";

    public MiniGamesLanguages language { get; set; }

    public LaunchParametersEnum category { get; set; }

    /// <summary>The next level of the same row; the row is a ring. Set by the row when it is built.</summary>
    [JsonIgnore]
    public LevelData? NextLevelData { get; set; }

    [JsonIgnore]
    public bool IsUnlocked { get; set; }

    /// <summary>The place in its row, from 0.</summary>
    [JsonIgnore]
    public int LevelIndex { get; set; }

    public string LevelCursorId => "cursor_" + cursorId;

    public string LevelPatternId => "pattern_" + patternId.ToString(CultureInfo.InvariantCulture);

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(lettersIdList);
}
