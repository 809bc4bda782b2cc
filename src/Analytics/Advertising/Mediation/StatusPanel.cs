using Plumfeld.Core.Debugging;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Analytics.Advertising.Mediation;

/// <summary>The mediation's debugger: a few lines on how it stands.</summary>
internal sealed class StatusPanel(params string[] lines) : DebugSheet(
    "AdsStatus",
    new Label(Theme.Title, "Ads"),
    new Column(Theme.Gap / 3) { Alignment = Anchor.Left }.With(lines.Select(line => new Label(Theme.Body, line))));
