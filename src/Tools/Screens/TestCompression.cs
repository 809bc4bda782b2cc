using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tools.Screens;

/// <summary>A place for trials of picture compression: it does nothing at start or in a frame.</summary>
public sealed class TestCompression : Node;
