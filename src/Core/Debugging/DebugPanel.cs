/*
 * Puts a debug button on the stage's canvas and, at each tap, builds a new DebugSheet from the
 * offered options. Open groups the options by category, and Section turns each group into a titled
 * column of buttons that run the options' actions.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Debugging;

/// <summary>A bug in the corner of a debug run, which opens the list of actions that services offer.</summary>
public sealed class DebugPanel(Stage stage, DebugOptions options) : IInitializable
{
    private const float ButtonWidth = 720;
    private const float BugSize = 110;

    public void Initialize() => stage.Canvas.Add(
        new RoundButton("Debug", Icons.Bug, Theme.Locked, BugSize) { Tapped = Open }
            .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin));

    /// <summary>
    /// The options are read at the tap, so the sheet shows those on offer by then. Categories come
    /// in the order of their first option.
    /// </summary>
    private void Open() =>
        stage.Canvas.Add(new DebugSheet("DebugPanel", options.All.GroupBy(option => option.Category).Select(Section)));

    private static Column Section(IGrouping<string, DebugOption> category) =>
        new Column(Theme.Gap) { new Label(Theme.Body, category.Key) }.With(category.Select(option =>
        {
            // The constructor gets the name without spaces, "Add Coins" as "AddCoins"; the label
            // is then set to the full name.
            var button = new PillButton(option.Name.Replace(" ", ""), Icons.Play, Theme.Stories);
            (button.Width, button.Label.Text, button.Tapped) = (ButtonWidth, option.Name, option.Action);
            return button;
        }));
}
