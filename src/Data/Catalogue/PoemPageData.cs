/*
 * Holds a page's texts, narration ids and pictures in dictionaries keyed by language. The public
 * constructor stores a default picture for each device, and `ParseAndStoreString` then adds the
 * pictures of single languages beside it. `GetLayoutData` relies on that default being there, so a
 * page read from JSON is refused without it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Catalogue;

/// <summary>One page: its text and narration by language, and its picture for phones (SD) and tablets (HD).</summary>
public sealed partial class PoemPageData : IJsonOnDeserialized
{
    /// <summary>The key of the picture for all languages that have none of their own.</summary>
    public const string DefaultKey = "default";

    public PoemPageData(string phoneImage, string tabletImage, Vector2 phoneOffset, Vector2 tabletOffset)
    {
        (BackIdSD, BackIdHD, LayoutOffsetSD, LayoutOffsetHD) = (phoneImage, tabletImage, phoneOffset, tabletOffset);
        // `GetLayoutData` reads only these entries, so setting `BackIdSD` or the like later does
        // not change the picture it returns.
        PoemIphoneLangIdDictionary[DefaultKey] = new() { BackId = phoneImage, LayoutOffset = phoneOffset };
        PoemIpadLangIdDictionary[DefaultKey] = new() { BackId = tabletImage, LayoutOffset = tabletOffset };
    }

    /// <summary>
    /// Without the attribute the serializer would choose the public constructor, whose parameter
    /// names match no property. The dictionaries start empty here and are filled through their
    /// setters.
    /// </summary>
    [JsonConstructor]
    internal PoemPageData()
    {
    }

    public int PageId { get; set; }
    public Vector2 LayoutOffsetSD { get; set; }
    public Vector2 LayoutOffsetHD { get; set; }
    public string BackIdSD { get; set; } = "";
    public string BackIdHD { get; set; } = "";
    public OrderedDictionary<string, string> PoemTranslationTextDictionary { get; set; } = [];
    public OrderedDictionary<string, string> PoemAudioIdDictionary { get; set; } = [];
    public OrderedDictionary<string, PoemBackgroundData> PoemIphoneLangIdDictionary { get; set; } = [];
    public OrderedDictionary<string, PoemBackgroundData> PoemIpadLangIdDictionary { get; set; } = [];

    public (string BackId, Vector2 LayoutOffset) GetLayoutData(bool isTablet, string language)
    {
        var backgrounds = BackgroundsFor(isTablet);
        // With entries "default" and "ru", "ru" gets its own picture and "de" the default. Keys
        // are matched by exact case.
        var background = backgrounds.GetValueOrDefault(language) ?? backgrounds[DefaultKey];
        return (background.BackId, background.LayoutOffset);
    }

    public void AddTextTranslation(string language, string? text) =>
        AddUnlessEmpty(PoemTranslationTextDictionary, language, text);

    public void AddAudioTranslation(string language, string? audioId) =>
        AddUnlessEmpty(PoemAudioIdDictionary, language, audioId);

    void IJsonOnDeserialized.OnDeserialized()
    {
        Shape.RequireNoNulls(
            PoemTranslationTextDictionary.Values,
            PoemAudioIdDictionary.Values,
            PoemIphoneLangIdDictionary.Values,
            PoemIpadLangIdDictionary.Values);
        // Checked at load, so that a missing default fails here and not when the page is laid out.
        if (!PoemIphoneLangIdDictionary.ContainsKey(DefaultKey) || !PoemIpadLangIdDictionary.ContainsKey(DefaultKey))
        {
            throw new JsonException($"Page {PageId} lacks a default picture.");
        }
    }

    private OrderedDictionary<string, PoemBackgroundData> BackgroundsFor(bool isTablet) =>
        isTablet ? PoemIpadLangIdDictionary : PoemIphoneLangIdDictionary;

    private static void AddUnlessEmpty(OrderedDictionary<string, string> map, string language, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            // A second text for the same language throws an ArgumentException, whereas a repeated
            // picture override replaces the earlier one.
            map.Add(language, value);
        }
    }
}
