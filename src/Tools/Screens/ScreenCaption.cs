namespace Plumfeld.Tools.Screens;

/// <summary>Where a test screen says what it does: a line across the top.</summary>
internal static class ScreenCaption
{
    public const float Margin = 60;
    public const float Width = 1800;
    public const float Height = 200;
}
