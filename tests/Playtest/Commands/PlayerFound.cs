using System.Text.Json;

namespace Plumfeld.Playtesting.Commands;

/// <summary>What a kill may cost the player: the coins, and the puppy's coat, which saves the coins with it.</summary>
internal readonly record struct PlayerFound(int Coins, int Coat)
{
    public static PlayerFound Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var record = document.RootElement;
        return new PlayerFound(
            record.GetProperty("CoinsCount").GetInt32(),
            record.TryGetProperty("CurrentPetSkinIndex", out var coat) ? coat.GetInt32() : 0);
    }
}
