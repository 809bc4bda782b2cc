using System.Diagnostics.Tracing;
using System.Text.Json.Nodes;

namespace Plumfeld.Playtesting.Commands;

/// <summary>
/// Where the bench writes its lines: the scenes asked for, and with <paramref name="sampling"/> the kinds of object
/// that each allocated most, as the runtime samples them about every 100 KB.
/// </summary>
public sealed class BenchSheet(TextWriter writer, string? only = null, bool sampling = false)
{
    private const int KindsShown = 8;

    /// <summary>Whether the scene is one asked for: all are when none was named, else those that begin with it.</summary>
    public bool Wants(string scene) => only is null || scene.StartsWith(only, StringComparison.Ordinal);

    /// <summary>Whether any scene whose name begins with <paramref name="group"/> may be wanted.</summary>
    public bool WantsSome(string group) => Wants(group) || only!.StartsWith(group, StringComparison.Ordinal);

    public void WriteLine(string line) => writer.WriteLine(line);

    /// <summary>Writes a scene's line, adding what it allocated most when sampling.</summary>
    public void Write(JsonObject line, AllocationSampler? sampler)
    {
        if (sampler is not null)
        {
            var kinds = new JsonObject();
            foreach (var (kind, bytes) in sampler.Heaviest(KindsShown))
            {
                kinds[kind] = bytes;
            }

            line["sampled_bytes"] = kinds;
        }

        writer.WriteLine(line.ToJsonString());
    }

    /// <summary>A sampler for the work that follows, or null when not sampling.</summary>
    public AllocationSampler? Sample() => sampling ? new AllocationSampler() : null;

    /// <summary>The runtime's allocation samples, added up by kind of object, until it is disposed.</summary>
    public sealed class AllocationSampler : EventListener
    {
        private const EventKeywords GarbageCollection = (EventKeywords)0x1;

        private readonly Dictionary<string, long> _bytes = [];

        public IEnumerable<(string Kind, long Bytes)> Heaviest(int count)
        {
            lock (_bytes)
            {
                return [.. _bytes.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value))];
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, GarbageCollection);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs sample)
        {
            if (sample.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true
                || sample.PayloadNames is not { } names)
            {
                return;
            }

            var (kind, bytes) = ("?", 0L);
            for (var i = 0; i < names.Count; i++)
            {
                (kind, bytes) = names[i] switch
                {
                    "TypeName" => (sample.Payload![i] as string ?? "?", bytes),
                    "AllocationAmount64" => (kind, Convert.ToInt64(sample.Payload![i])),
                    _ => (kind, bytes),
                };
            }

            lock (_bytes)
            {
                _bytes[kind] = _bytes.GetValueOrDefault(kind) + bytes;
            }
        }
    }
}
