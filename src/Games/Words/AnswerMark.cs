using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Words;

/// <summary>The badge that a card gets once tapped: a green tick when it was the word, a red cross when it was not.</summary>
public sealed class AnswerMark : Node
{
    public const float Side = 140;

    public AnswerMark(bool isRight)
    {
        var tone = isRight ? Theme.Go : Theme.Love;
        Name = isRight ? "Tick" : "Cross";
        IgnoresTaps = true;
        this.Sized(Side).With(
            new Box(Theme.Shadow, Box.Round).Sized(Side).At(Anchor.Centre, 4, -Theme.LipHeight - 6),
            new Box(tone.Lip, Box.Round).Sized(Side).At(Anchor.Centre, 0, -Theme.LipHeight / 2),
            new Box(tone.Face, Box.Round).Fill(),
            new Box(Theme.Paper.Face.WithAlpha(70), Box.Round).Sized(Side * 0.42f, Side * 0.2f).At(Anchor.Centre, -Side * 0.18f, Side * 0.28f),
            new Image(isRight ? Icons.Check : Icons.Close).Sized(Side * 0.58f));
    }
}
