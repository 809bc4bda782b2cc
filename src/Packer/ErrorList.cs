using System.Collections.Concurrent;
using System.Text.Json;

namespace Plumfeld.Packer;

/// <summary>Gathers faults from any thread, so that one run reports every broken source.</summary>
internal sealed class ErrorList
{
    private readonly ConcurrentBag<string> _lines = [];

    public bool IsEmpty => _lines.IsEmpty;

    /// <summary>Each fault once: a broken picture is met again by every picture that places it.</summary>
    public IReadOnlyList<string> Lines => [.. _lines.Distinct().Order(StringComparer.Ordinal)];

    public void Add(string path, string problem) => _lines.Add(new PackException(path, problem).Message);

    /// <summary>Does the work, and notes a fault that names no file of its own against the path.</summary>
    public void Try(string path, Action work)
    {
        try
        {
            work();
        }
        catch (PackException fault)
        {
            _lines.Add(fault.Message);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException)
        {
            Add(path, fault.Message);
        }
    }
}
