/*
 * Lays two round boxes over each other and keeps one of them active, starting with the unreached
 * one.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Welcome;

/// <summary>One dot of the questionnaire's progress: filled once its page is reached.</summary>
public sealed class QuizPointView : Node
{
    private const float Side = 40;
    private const float ReachedWidth = 84;

    private readonly Box _normalBgSprite = new Box(Theme.Paper.Lip, Box.Round).Fill();
    private readonly Box _selectedBgSprite = new Box(Theme.Go.Face, Box.Round) { Active = false }.Fill();

    public QuizPointView(string name) => this.Named(name).Sized(Side).With(_normalBgSprite, _selectedBgSprite);

    public void SetSelectedState(bool state)
    {
        (_selectedBgSprite.Active, _normalBgSprite.Active) = (state, !state);
        // A reached dot grows from 40 to 84 wide and keeps its height, which turns it into a pill.
        Width = state ? ReachedWidth : Side;
    }
}
