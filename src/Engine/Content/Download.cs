namespace Plumfeld.Engine.Content;

/// <summary>A download of all that some ids need. Its owner looks at it once a frame.</summary>
public sealed class Download
{
    internal Download()
    {
    }

    public bool IsDone { get; internal set; }

    public bool Succeeded { get; internal set; }

    /// <summary>The share of the bytes that has arrived, from 0 to 1.</summary>
    public float Share => Succeeded ? 1 : (float)Transfers.Sum(transfer => transfer.Received) / Math.Max(Bytes, 1);

    internal List<Transfer> Transfers { get; } = [];

    private long Bytes => Transfers.Sum(transfer => transfer.Entry.Size);
}

/// <summary>One file on its way into the cache. A worker counts its bytes up.</summary>
internal sealed class Transfer(CatalogueEntry entry)
{
    public CatalogueEntry Entry => entry;

    public long Received { get; set; }

    public Task Done { get; set; } = Task.CompletedTask;
}
