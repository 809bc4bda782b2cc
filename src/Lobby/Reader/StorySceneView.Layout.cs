using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Reader;

// Where the controls stand. A picture keeps what matters inside its middle and leaves margins at its edges; a window
// of another shape crops some of them away. The controls stand in the margins that the window shows, so that they
// hide no hero: at the corners and the sides' middles, in a row along the top of a narrow window, and in two
// columns down the sides of a wide one. At a book's end the way home takes the place of the way on.
public sealed partial class StorySceneView
{
    /// <summary>Closer to the edges than elsewhere: the margins of the pictures are narrow.</summary>
    private const float EdgeGap = 12;

    /// <summary>No larger than a finger needs, to fit the margins.</summary>
    private const float ButtonSize = Theme.TouchSize;

    private const float ButtonGap = 20;
    private const float Step = ButtonSize + ButtonGap;

    protected override void Arrange(float widthOnOffer)
    {
        var scale = Math.Max(Width / StoryPageView.FrameSize.X, Height / StoryPageView.FrameSize.Y);
        var cropped = (StoryPageView.FrameSize * scale - Size) / 2;
        var (sidesShow, topShows) = (FitsMargin(cropped.X, scale, StoryPageView.Margins.X),
            FitsMargin(cropped.Y, scale, StoryPageView.Margins.Y));

        _buttonHome.At(Anchor.TopLeft, EdgeGap, -EdgeGap);
        _buttonPlay.At(Anchor.TopRight, -EdgeGap - (topShows ? 2 * Step : 0), -EdgeGap);
        _buttonMusic.At(Anchor.TopRight, -EdgeGap - (topShows ? Step : 0), -EdgeGap - (topShows ? 0 : Step));
        if (topShows)
        {
            _buttonFavorite.At(Anchor.TopRight, -EdgeGap, -EdgeGap);
        }
        else
        {
            _buttonFavorite.At(Anchor.TopLeft, EdgeGap, -EdgeGap - Step);
        }

        if (sidesShow)
        {
            _buttonBackward.At(Anchor.Left, EdgeGap);
            _buttonForward.At(Anchor.Right, -EdgeGap);
            _buttonScreenHome.At(Anchor.Right, -EdgeGap);
        }
        else
        {
            _buttonBackward.At(Anchor.TopLeft, EdgeGap + Step, -EdgeGap);
            _buttonForward.At(Anchor.TopRight, -EdgeGap - 3 * Step, -EdgeGap);
            _buttonScreenHome.At(Anchor.TopRight, -EdgeGap - 3 * Step, -EdgeGap);
        }

        base.Arrange(widthOnOffer);
    }

    /// <summary>Whether the face of a control at that edge stays within the picture's margin there.</summary>
    private static bool FitsMargin(float cropped, float scale, float margin) =>
        (EdgeGap + ButtonSize + cropped) / scale <= margin;
}
