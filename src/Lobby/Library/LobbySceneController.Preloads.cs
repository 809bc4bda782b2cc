using Plumfeld.Core.Content;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Library;

// What books will need, fetched ahead so that they open at once. Nobody waits for it, and a failure is only noted.
public sealed partial class LobbySceneController
{
    private void PreloadPageImages() => Preload(library.PoemsList.Values
        .SelectMany(book => book.PoemPages)
        .Select(page => progress.IsTablet ? page.BackIdHD : page.BackIdSD));

    /// <summary>A page is heard in the current language where it has text in it, else in English.</summary>
    /// <remarks>A page that is not narrated at all is left out, and the others still come.</remarks>
    private void PreloadNarration(IEnumerable<PoemData> books)
    {
        var language = stage.Localization.LanguageCode;
        Preload(books.SelectMany(book => book.PoemPages).Select(page =>
            page.PoemAudioIdDictionary.GetValueOrDefault(
                page.PoemTranslationTextDictionary.ContainsKey(language) ? language : Localization.FallbackLanguage)));
    }

    private void Preload(IEnumerable<string?> ids)
    {
        List<string> wanted = [.. ids.OfType<string>().Where(id => id != "").Distinct()];
        stage.Run(async () =>
        {
            try
            {
                if (wanted.Count > 0 && await AddressablesManager.GetDownloadSizeAsync(wanted) >= 1)
                {
                    await AddressablesManager.PreloadBundles(
                        wanted, null, () => WarnOfPreload($"the download of {string.Join(", ", wanted)} failed"));
                }
            }
            catch (Exception exception)
            {
                WarnOfPreload(exception.Message);
            }
        });
    }

    private static void WarnOfPreload(string error) => Log.Warning($"[PreloadBooksIllustrations] ошибка загрузки: {error}");
}
