/*
 * Lays out the consent screen and reports its three buttons as events; storing the consent and
 * opening the links is left to the subscriber. The node starts inactive, so nothing shows until
 * Show is called. Show fades it in and Close fades it out, each over half a second.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.App.Boot;

/// <summary>The first screen: the puppy in its orchard, and a note that asks the grown-ups for their consent.</summary>
public sealed class GdprView : Node
{
    private const float FadeSeconds = 0.5f;
    private const float GreetingSeconds = 3;
    private const float PanelWidth = 1120;
    /// <summary>
    /// Two links side by side take 960 of the panel's 1120, which leaves 160 for the gap between
    /// them and the side padding.
    /// </summary>
    private const float LinkWidth = 480;

    /// <summary>The share of the window's width that belongs to the puppy.</summary>
    private const float PuppySide = 0.46f;

    public GdprView()
    {
        (Name, Active) = ("Consent", false);
        // The lambda looks the event up at each tap. Passing the event's delegate itself would
        // store null, as nobody can subscribe before the constructor ends.
        var accept = new PillButton("Continue", Icons.Check, Theme.Go) { TapSound = Sounds.Confirm }.Sized(720, 176);
        (accept.Label.Term, accept.Tapped) = ("consent.continue", () => ContinueButtonTapEvent?.Invoke());

        var note = new Panel { Width = PanelWidth, Gap = Theme.Gap * 1.3f, Padding = new Padding(64, 72, 64, 86) }.With(
            new Label(Theme.Title with { Wraps = false }) { Name = "Title", Term = "consent.title" },
            new Label(Theme.Body with { Size = 54 }) { Name = "Text", Term = "consent.text" },
            new Row(Theme.Gap * 0.8f)
            {
                Link("Terms", Icons.Document, "consent.terms", Theme.Stories, () => TermsButtonTapEvent?.Invoke()),
                Link("Privacy", Icons.Shield, "consent.privacy", Theme.Paint, () => PrivacyButtonTapEvent?.Invoke()),
            },
            new Box(Theme.Well, Box.Round).Sized(2 * LinkWidth, 8),
            accept);

        var rightSide = new FitInside(note, largestScale: 1.1f).Fill(0, Theme.Margin, 2 * Theme.Margin, Theme.Margin);
        // The note's area begins at 0.46 of the width, which leaves it the other 0.54.
        rightSide.AnchorMin = new Vector2(PuppySide, 0);
        this.Fill().With(
            new Backdrop(Art.Meadow)
                .Put(new Logo(letterSize: 146), 690, 300)
                .Put(new Mascot(scale: 0.8f, GreetingSeconds), 690, 1130),
            rightSide);
    }

    public event Action? TermsButtonTapEvent;
    public event Action? PrivacyButtonTapEvent;
    public event Action? ContinueButtonTapEvent;

    public void Show()
    {
        (Active, Opacity) = (true, 0);
        this.FadeTo(1, FadeSeconds);
    }

    public void Close()
    {
        // The buttons stay visible while the fade runs. A second tap on Continue in that time
        // would raise the event again and start another load of the first scene.
        IgnoresTaps = true;
        this.FadeTo(0, FadeSeconds);
    }

    private static PillButton Link(string name, string icon, string term, Tone tone, Action tapped)
    {
        var link = new PillButton(name, icon, tone, Theme.Small with { Colour = Theme.OnButton.Colour });
        (link.Width, link.Label.Term, link.Tapped) = (LinkWidth, term, tapped);
        return link;
    }
}
