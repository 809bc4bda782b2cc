using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Screens;

/// <summary>The compression test, which shows nothing, under a line that says so.</summary>
public sealed class CompressionScreen : Node
{
    public CompressionScreen() => this.Fill().With(
        new Box(Theme.Well).Fill(),
        new TestCompression().Named("TestCompression").Fill(),
        new Label(Theme.Body, "The compression test does nothing at start or in a frame.").At(Anchor.Centre)
            .Sized(ScreenCaption.Width, ScreenCaption.Height));
}
