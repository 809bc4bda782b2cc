using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Layout;

/// <summary>Places its children from left to right.</summary>
public class Row(float gap = 0) : Line(Axes.Horizontal, gap);
