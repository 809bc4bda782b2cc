namespace Plumfeld.Packer;

/// <summary>A fault in a source, worded as the one line that MSBuild and editors show as an error.</summary>
internal sealed class PackException(string path, string problem)
    : Exception($"{path}: error: {problem.ReplaceLineEndings(" ")}");
