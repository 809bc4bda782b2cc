/*
 * Downloads the catalogue and the content files of a web folder into a cache folder.
 * FetchCatalogue and FetchFile both go through Fetch, which writes to a partial file and renames
 * it only after the given copy step has succeeded. Each copy step checks what it received: the
 * catalogue must parse, and a file must match the hash in its entry. Failures come out as
 * ContentException, or as ContentConnectionException when the connection or a timeout is to blame.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Engine.Content;

/// <summary>A packed folder on a web server, and the cache of what has come from it. It runs on workers.</summary>
internal sealed partial class ContentServer(Uri address, string cacheFolder) : IDisposable
{
    /// <summary>
    /// Limits only replies that are buffered whole, as the catalogue is. Files are streamed and may
    /// be larger.
    /// </summary>
    private const int LargestCatalogue = 32 << 20;

    /// <summary>
    /// This covers the whole catalogue request, while the stall timeout starts anew with each piece
    /// of a file.
    /// </summary>
    private static readonly TimeSpan CatalogueTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The closing slash matters: relative to a/b, the path x resolves to a/x, but relative to a/b/
    /// it resolves to a/b/x.
    /// </summary>
    private readonly Uri _folder = new(address.AbsoluteUri.TrimEnd('/') + "/");

    private readonly HttpClient _http = new(ServiceHandler.For(address))
    {
        MaxResponseContentBufferSize = LargestCatalogue,
    };

    private string CatalogueFile => Path.Combine(cacheFolder, Catalogue.FileName);

    /// <summary>Whether the entry stays inside the server's folder, and its hash can name a file of the cache.</summary>
    public static bool IsSafe(CatalogueEntry entry) =>
        Sha256().IsMatch(entry.Hash) && entry.Size >= 0
        && (entry.Kind == ContentKind.Atlas || PlainPath().IsMatch(entry.File));

    /// <summary>Files are kept under their hash, so a changed id never finds its old file.</summary>
    public string CacheFile(CatalogueEntry entry) => Path.Combine(cacheFolder, entry.Hash + Path.GetExtension(entry.File));

    /// <summary>The catalogue that the server last sent, if it ever did.</summary>
    public Catalogue? CachedCatalogue() => File.Exists(CatalogueFile)
        ? ContentException.Reading(CatalogueFile, file => Catalogue.Parse(File.ReadAllBytes(file)))
        : null;

    public async Task<Catalogue> FetchCatalogue()
    {
        Catalogue? catalogue = null;
        await Fetch(Catalogue.FileName, CatalogueFile, async (source, target) =>
        {
            using var timeout = new CancellationTokenSource(CatalogueTimeout);
            var json = await _http.GetByteArrayAsync(source, timeout.Token);
            // Parsing comes before writing, so a damaged reply throws and the cached catalogue
            // stays as it was.
            catalogue = Catalogue.Parse(json);
            await target.WriteAsync(json);
        });
        // Not null here, since Fetch throws unless the copy step ran to its end.
        return catalogue!;
    }

    public Task FetchFile(Transfer transfer) =>
        Fetch(transfer.Entry.File, CacheFile(transfer.Entry), (source, target) => Copy(transfer, source, target));

    public void Dispose() => _http.Dispose();

    private async Task Copy(Transfer transfer, Uri source, FileStream target)
    {
        using var stall = new CancellationTokenSource(StallTimeout);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        await using var body = await _http.GetStreamAsync(source, stall.Token);
        var buffer = new byte[64 << 10];
        // Reading goes on at exactly the expected size, to see the end of the body. Once a body
        // has run past that size the loop stops, which bounds the disk space it takes, and the
        // hash check then refuses it.
        for (int read; target.Length <= transfer.Entry.Size && (read = await body.ReadAsync(buffer, stall.Token)) > 0;)
        {
            stall.CancelAfter(StallTimeout);
            hash.AppendData(buffer, 0, read);
            await target.WriteAsync(buffer.AsMemory(0, read));
            // Capped so that progress never exceeds the entry's size.
            transfer.Received = Math.Min(target.Length, transfer.Entry.Size);
        }

        if (Convert.ToHexStringLower(hash.GetHashAndReset()) != transfer.Entry.Hash)
        {
            throw new InvalidDataException("It does not match its hash.");
        }
    }

    // Nothing gets its name in the cache before it is whole and checked.
    private async Task Fetch(string path, string file, Func<Uri, FileStream, Task> copy)
    {
        var partial = file + ".part";
        try
        {
            Directory.CreateDirectory(cacheFolder);
            await using (var target = File.Create(partial))
            {
                await copy(new Uri(_folder, path), target);
                // Forces the data to disk before the rename, so that a crash does not leave a
                // finished name on unwritten content.
                target.Flush(flushToDisk: true);
            }

            // The stream is closed by now, and a failed download never gets this far, so an
            // earlier file of that name survives it.
            File.Move(partial, file, overwrite: true);
        }
        catch (Exception exception)
        {
            if (File.Exists(partial))
            {
                File.Delete(partial);
            }

            // Timeouts arrive as cancellations and count as connection trouble. A wrong hash, bad
            // JSON or a disk error counts as refused content.
            throw exception is HttpRequestException or HttpIOException or OperationCanceledException
                ? new ContentConnectionException(
                    $"The content {path} could not be downloaded. {exception.Message}", exception)
                : new ContentException($"The downloaded content {path} was refused. {exception.Message}", exception);
        }
    }

    /// <summary>
    /// Unlike $, \z does not allow a line break at the end.
    /// </summary>
    [GeneratedRegex(@"^[0-9a-f]{64}\z")]
    private static partial Regex Sha256();

    /// <summary>
    /// No part of the path may begin with a dot, so a/b.png passes but a/../b does not. A leading
    /// slash, a backslash, a colon and a percent sign fail too.
    /// </summary>
    [GeneratedRegex(@"^[\w-][\w.+-]*(/[\w-][\w.+-]*)*\z")]
    private static partial Regex PlainPath();
}
