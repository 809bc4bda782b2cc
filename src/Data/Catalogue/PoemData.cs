using System.Globalization;
using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Catalogue;

/// <summary>The pages of one story, in reading order.</summary>
public sealed class PoemData : IJsonOnDeserialized
{
    public string PoemId { get; set; } = "";
    public List<PoemPageData> PoemPages { get; set; } = [];

    /// <param name="pageId">A whole number, as text.</param>
    /// <param name="overrides">See <see cref="PoemPageData.ParseAndStoreString"/>.</param>
    public PoemPageData AddPage(
        string pageId,
        Vector2 phoneOffset,
        Vector2 tabletOffset,
        string phoneImage,
        string tabletImage,
        string? overrides) =>
        AddPage(
            int.Parse(pageId, CultureInfo.InvariantCulture), phoneOffset, tabletOffset, phoneImage, tabletImage,
            overrides);

    /// <param name="overrides">See <see cref="PoemPageData.ParseAndStoreString"/>.</param>
    /// <exception cref="FormatException">The overrides are malformed. The page has been added.</exception>
    public PoemPageData AddPage(
        int pageId,
        Vector2 phoneOffset,
        Vector2 tabletOffset,
        string phoneImage,
        string tabletImage,
        string? overrides)
    {
        var page = new PoemPageData(phoneImage, tabletImage, phoneOffset, tabletOffset) { PageId = pageId };
        PoemPages.Add(page);
        page.ParseAndStoreString(overrides);
        return page;
    }

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(PoemPages);
}
