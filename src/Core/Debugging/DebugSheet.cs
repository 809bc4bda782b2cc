using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Debugging;

/// <summary>A panel for developers, outside the popup stack. Its button or a tap beside it closes it.</summary>
public class DebugSheet : Button
{
    public DebugSheet(string name, params IEnumerable<Node> rows)
    {
        (Name, Opacity, Tapped) = (name, 0, Close);
        var panel = new Panel().With(rows);
        panel.Add(new RoundButton($"Close{name}", Icons.Close, Theme.Love) { Tapped = Close });
        this.Fill().With(new Box(Theme.Shade).Fill(), new FitInside(panel).Fill(Theme.Margin));
        this.FadeTo(1, Theme.Quick);
    }

    private void Close() => this.FadeTo(0, Theme.Quick).Then(Destroy);
}
