namespace Plumfeld.Data.Abc;

/// <summary>How far one row of the letter game is open.</summary>
public sealed class CategoryProgress
{
    /// <summary>A <see cref="Catalogue.LaunchParametersEnum"/>.</summary>
    public int CategoryId { get; set; }

    /// <summary>A <see cref="Catalogue.MiniGamesLanguages"/>.</summary>
    public int Language { get; set; }

    /// <summary>The highest level open, from 0.</summary>
    public int CurrentProgressStage { get; set; }

    public string? CurrentLetter { get; set; }
}
