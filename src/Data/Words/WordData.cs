using System.Text.Json.Serialization;
using Plumfeld.Engine.Content;

namespace Plumfeld.Data.Words;

/// <summary>One word: its picture and its caption in each language. Every question that uses it shares this one.</summary>
public sealed class WordData
{
    public string WordId { get; set; } = "";

    public string PictureId { get; set; } = "";

    public string AudioClipId { get; set; } = "";

    /// <summary>The caption by language code.</summary>
    public Dictionary<string, string> WordTranslationText { get; set; } = [];

    /// <summary>The picture, once the game has loaded it.</summary>
    [JsonIgnore]
    public Sprite? PictureSprite { get; set; }
}
