using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Analytics.Advertising.Mediation;

/// <summary>The mediation's debugger: a few lines on its state, for a developer.</summary>
internal sealed class StatusPanel : Button
{
    public StatusPanel(params string[] lines)
    {
        (Name, Opacity, Tapped) = ("AdsStatus", 0, Close);
        var panel = new Panel
        {
            new Label(Theme.Title, "Ads"),
            new Column(Theme.Gap / 3) { Alignment = Anchor.Left }
                .With(lines.Select(line => new Label(Theme.Body, line))),
            new RoundButton("CloseAdsStatus", Icons.Close, Theme.Love) { Tapped = Close },
        };
        this.Fill().With(new Box(Theme.Shade).Fill(), new FitInside(panel).Fill(Theme.Margin));
        this.FadeTo(1, Theme.Quick);
    }

    private void Close() => this.FadeTo(0, Theme.Quick).Then(Destroy);
}
