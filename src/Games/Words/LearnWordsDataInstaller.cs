using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data.Words;

namespace Plumfeld.Games.Words;

/// <summary>Binds a word list and a list of word games of their own, for a container that is not to take the app's.</summary>
/// <remarks>The games' questions are given the list's own words, as the shipped ones are when they are read.</remarks>
public sealed class LearnWordsDataInstaller(WordsListScriptableObject wordsData, MiniGamesScriptableObject levelsData)
{
    public void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(wordsData).AddSingleton(levelsData.ShareWords(wordsData));
}
