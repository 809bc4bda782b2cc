namespace Plumfeld.Core.Widgets;

/// <summary>The ids of the pictures that several screens share.</summary>
public static class Art
{
    public const string Meadow = "backdrop-meadow";
    public const string Hill = "backdrop-hill";
    public const string Room = "backdrop-room";

    public const string Coin = "coin";
    public const string Plum = "plum";
    public const string Shine = "shine";
    public const string Spinner = "spinner";
    public const string WindowIcon = "window-icon";
    public const string PeekingPuppy = "info-peek";

    /// <summary>The children's avatars, in the order of their ids.</summary>
    public const string Avatars = "avatars-atlas";

    public const string Star = "spark-star";
    public const string Twinkle = "spark-twinkle";
    public const string Heart = "spark-heart";
    public const string Dot = "spark-dot";
}
