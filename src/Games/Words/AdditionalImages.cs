using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Words;

/// <summary>A decoration slot of the scene: its name, which the dressings use, and the picture that stands there.</summary>
public sealed record AdditionalImages(string PositionName, Image Image);
