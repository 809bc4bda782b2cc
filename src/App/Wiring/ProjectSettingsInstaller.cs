/*
 * Registers the app's settings and content records as singletons. Those given as lambdas read the
 * content store when first resolved, and the container keeps that one result. The links, the
 * records taken from the settings and the poem scene parameters are objects already built when
 * InstallBindings returns. The word games are read with the word list of the same container, so
 * both share one list.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics.Remote;
using Plumfeld.App.Launch;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Content;

namespace Plumfeld.App.Wiring;

/// <summary>Binds the records that configure the app. Each is read when it is first asked for.</summary>
internal static class ProjectSettingsInstaller
{
    public static void InstallBindings(IServiceCollection services, ContentStore content, AppSettings settings) => services
        .AddSingleton(_ => content.ReadLibrary())
        .AddSingleton(new LinksData(
            PolicyLink: Link(settings.PrivacyLink, content, "privacy"),
            TermsLink: Link(settings.TermsLink, content, "terms")))
        .AddSingleton(settings.Advertising)
        .AddSingleton(settings.Services)
        .AddSingleton(settings.Voice)
        .AddSingleton(_ => RemoteConfigDefaultDataScriptableObject.Read(content))
        .AddSingleton(new PoemSceneParametersScriptableObject())
        .AddSingleton(_ => content.ReadBalance())
        .AddSingleton(_ => content.ReadLetterLevels())
        .AddSingleton(_ => content.ReadLetters())
        .AddSingleton(_ => content.ReadPaintingLevels())
        .AddSingleton(_ => content.ReadHiddenLevels())
        .AddSingleton(_ => content.ReadWords())
        .AddSingleton(services => content.ReadWordGames(services.GetRequiredService<WordsListScriptableObject>()))
        .AddSingleton(_ => content.ReadPetItems());

    private static string Link(Uri? setting, ContentStore content, string shippedPage) =>
        (setting ?? new Uri(content.FileOf(shippedPage))).AbsoluteUri;
}
