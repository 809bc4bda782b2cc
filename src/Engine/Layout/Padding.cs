namespace Plumfeld.Engine.Layout;

/// <summary>The space that a layout group keeps free along its edges.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Padding(float all) => new(all, all);
}
