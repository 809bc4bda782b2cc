using System.Globalization;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Letters.Editor;

/// <summary>Which of a node's positions a <see cref="PositionHelper"/> reads out.</summary>
public enum PositionType
{
    Anchored,
    Local,
    Global,
}

/// <summary>Writes where a node is into a text, every frame.</summary>
public sealed class PositionHelper(Label text, Node target, PositionType type = PositionType.Anchored) : Node
{
    public PositionType PositionType { get; set; } = type;

    /// <summary>The position as it is read out: x and y, to a tenth.</summary>
    public static string Text(Vector2 position) =>
        string.Create(CultureInfo.InvariantCulture, $"{position.X:0.#}, {position.Y:0.#}");

    public Vector2 Position => PositionType switch
    {
        PositionType.Local => target.LocalPosition,
        PositionType.Global => target.WorldPosition,
        _ => target.AnchoredPosition,
    };

    protected override void OnStart() => Lifetime.EveryFrame(() => text.Text = Text(Position));
}
