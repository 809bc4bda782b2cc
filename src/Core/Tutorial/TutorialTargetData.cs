using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Tutorial;

/// <summary>Something in a scene that tutorial steps point at, under the number by which they know it.</summary>
public sealed record TutorialTargetData(int Index, Node Transform);
