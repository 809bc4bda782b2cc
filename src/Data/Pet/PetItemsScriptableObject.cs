using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Pet;

/// <summary>Everything that the pet's shop offers, in the order of its cards.</summary>
public sealed class PetItemsScriptableObject : IJsonOnDeserialized
{
    /// <summary>The spreadsheet that it is imported from.</summary>
    public string tableId { get; set; } = "";

    public List<FoodCategoryData> FoodItems { get; set; } = [];
    public List<DiapersCategoryData> DiapersItems { get; set; } = [];
    public List<ToysCategoryData> ToysItems { get; set; } = [];
    public List<BedsCategoryData> BedsItems { get; set; } = [];
    public List<SkinProductData> SkinProducts { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() =>
        Shape.RequireNoNulls(FoodItems, DiapersItems, ToysItems, BedsItems, SkinProducts);
}
