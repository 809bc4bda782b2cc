using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Core.Content;

// Downloads ahead of use, with their sizes and their progress.
public sealed partial class AddressablesManager
{
    private const float Percent = 100;

    /// <summary>The listeners of each keyed download, for exactly as long as it runs.</summary>
    private static Dictionary<string, List<DownloadStateListener>> RunningDownloads =>
        Stage.Current.State<Dictionary<string, List<DownloadStateListener>>>();

    /// <summary>The bytes that are still to be downloaded for the ids.</summary>
    /// <exception cref="ContentException">One of the ids does not exist.</exception>
    public static Task<long> GetDownloadSizeAsync(IEnumerable<string> bundlesId) => Store.GetDownloadSize(bundlesId);

    /// <summary>The bytes that are still to be downloaded for an id in any letter case.</summary>
    public static async Task<long> GetDownloadSizeAsync(string bundleId) =>
        await Locate(bundleId, toLower: true) is { } id ? await Store.GetDownloadSize([id]) : 0;

    /// <summary>Downloads what the ids need. The reports end with the caller.</summary>
    public static async Task PreloadBundles(
        IEnumerable<string> bundlesId, DownloadStateListener? updateDownloadState, Action? errorCallback)
    {
        var download = await Follow(bundlesId, updateDownloadState);
        updateDownloadState?.Invoke(download.Share * Percent, download.Succeeded, !download.Succeeded);
        if (!download.Succeeded)
        {
            errorCallback?.Invoke();
        }
    }

    /// <summary>
    /// Downloads a book. The download belongs to the app and goes on when its caller has gone. A call for a book that
    /// is on its way only adds the listener and completes at once: see <see cref="WaitForBundleId"/>.
    /// </summary>
    public static Task PreloadBundles(
        string bookId,
        IEnumerable<string> bundlesId,
        DownloadStateListener? updateDownloadState,
        Action? downloadCompleteAction)
    {
        var isNew = RunningDownloads.TryAdd(bookId, []);
        if (updateDownloadState is not null)
        {
            RunningDownloads[bookId].Add(updateDownloadState);
        }

        return isNew
            ? Stage.Current.Lifetime.Start(() => DownloadBook(bookId, bundlesId, downloadCompleteAction))
            : Task.CompletedTask;
    }

    public static bool PreloadBundlesInProgress(string bookId) => RunningDownloads.ContainsKey(bookId);

    /// <summary>Completes when no download runs under the key, after the last reports of one that did.</summary>
    public static Task WaitForBundleId(string bundleId) => Wait.Until(() => !PreloadBundlesInProgress(bundleId));

    public static void Unsubscribe(string bookId, DownloadStateListener updateDownloadState) =>
        RunningDownloads.GetValueOrDefault(bookId)?.Remove(updateDownloadState);

    private static async Task DownloadBook(string bookId, IEnumerable<string> ids, Action? completeAction)
    {
        try
        {
            var succeeded = (await Follow(ids, Report)).Succeeded;
            Report(succeeded ? Percent : 0, succeeded, !succeeded);
            if (succeeded)
            {
                completeAction?.Invoke();
            }
        }
        catch (Exception exception)
        {
            Log.Error($"Error while preloading bundles: {exception}");
        }
        finally
        {
            RunningDownloads.Remove(bookId);
        }

        void Report(float progress, bool succeeded, bool failed)
        {
            // A copy, since a listener may unsubscribe as it hears.
            foreach (var listener in RunningDownloads[bookId].ToArray())
            {
                listener(progress, succeeded, failed);
            }
        }
    }

    private static async Task<Download> Follow(IEnumerable<string> ids, DownloadStateListener? listener)
    {
        var download = Store.Download(ids);
        while (!download.IsDone)
        {
            listener?.Invoke(download.Share * Percent, succeeded: false, failed: false);
            await Wait.NextFrame();
        }

        return download;
    }
}
