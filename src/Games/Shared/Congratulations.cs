namespace Plumfeld.Games.Shared;

/// <summary>The spoken congratulations at the end of a picture or a level, shared by the colouring and seek games.</summary>
public static class Congratulations
{
    public const int Count = 11;

    /// <summary>The clip of congratulation 1 to <see cref="Count"/> in a language.</summary>
    public static string Id(int number, string language) => $"hidden_congratulations_{number}_{language}";

    /// <summary>One of the congratulations, each as likely.</summary>
    public static int Choose(Random random) => random.Next(1, Count + 1);
}
