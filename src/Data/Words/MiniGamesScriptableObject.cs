using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Words;

/// <summary>Every word game.</summary>
public sealed class MiniGamesScriptableObject : IJsonOnDeserialized
{
    public string TableId { get; set; } = "";

    public List<MiniGamesData> MiniGamesList { get; set; } = [];

    /// <summary>Every question of every game, for the words that they name.</summary>
    public IEnumerable<PhaseLevelData> AllPhases() =>
        MiniGamesList.SelectMany(game => game.LevelsList).SelectMany(level => level.PhasesLevelData);

    /// <summary>
    /// Puts the word list's own words in place of the ids that the questions were read with, so that a word used by
    /// several questions is one word. An id that the list lacks keeps its stand-in, which has no picture or caption.
    /// </summary>
    public MiniGamesScriptableObject ShareWords(WordsListScriptableObject words)
    {
        var byId = words.WordDatas.DistinctBy(word => word.WordId).ToDictionary(word => word.WordId);
        foreach (var phase in AllPhases())
        {
            phase.AnswerWord = byId.GetValueOrDefault(phase.AnswerWord.WordId, phase.AnswerWord);
            phase.OtherWords = [.. phase.OtherWords.Select(word => byId.GetValueOrDefault(word.WordId, word))];
        }

        return this;
    }

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(MiniGamesList);
}
