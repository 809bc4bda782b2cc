using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Layout;

/// <summary>Places its children from top to bottom. Texts wrap at its width.</summary>
public class Column(float gap = 0) : Line(Axes.Vertical, gap);
