using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Abc;

/// <summary>The letter game's own record: how far each row has been opened, a row for each category and language.</summary>
public sealed class AbcSavedata : IJsonOnDeserialized
{
    public List<CategoryProgress> CategoriesProgress { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(CategoriesProgress);
}
