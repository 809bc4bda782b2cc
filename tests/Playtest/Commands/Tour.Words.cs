namespace Plumfeld.Playtesting.Commands;

// A word game: questions of three, six and two cards, a wrong tap and a right one, and the finish.
public sealed partial class Tour
{
    private void Words()
    {
        using var app = Playtest.InWords(options: _options);
        Shot(app, "words-three-cards");

        var wrong = app.Words.OtherCards[0].WordId;
        app.Tap("Card-" + wrong);
        app.Wait(0.4f);
        Shot(app, "words-turning-grey");
        app.Wait(0.8f);
        app.Tap("Card-" + app.WordAsked);
        app.Wait(0.35f);
        Shot(app, "words-right-card");

        app.UntilWordsAnswerable();
        Shot(app, "words-six-cards");
        app.Tap("Card-" + app.WordAsked);
        app.Wait(1.2f);
        Shot(app, "words-dots");

        app.UntilWordsAnswerable();
        Shot(app, "words-two-cards");
        app.AnswerToTheEnd();
        app.Until(() => app.Words.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");
        Shot(app, "words-finished");
    }
}
