/*
 * Holds the words that the games share, and has Shape.RequireNoNulls check the list once it is
 * deserialized.
 */
using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Words;

/// <summary>Every word of the word games.</summary>
public sealed class WordsListScriptableObject : IJsonOnDeserialized
{
    public string TableId { get; set; } = "";

    public List<WordData> WordDatas { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(WordDatas);
}
