using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Screens;

/// <summary>The colour test over the whole window. A click runs the number test, which logs and then fails.</summary>
public sealed class TestScreen : Button
{
    public TestScreen()
    {
        this.Fill().With(
            new Test().Named("Test").Fill(),
            new Label(Theme.Body, $"Click to read \"{Test.Numbers}\": the log shows what it made of it.")
                .At(Anchor.Top, 0, -ScreenCaption.Margin).Sized(ScreenCaption.Width, ScreenCaption.Height));
        Tapped = Test.TestFunc;
    }
}
