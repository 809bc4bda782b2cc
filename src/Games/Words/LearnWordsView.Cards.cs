using Plumfeld.Core.Layout;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Words;

// The cards of a question. They are made on first need and used again for the questions after.
public sealed partial class LearnWordsView
{
    /// <summary>From this many cards on, they stand in two rows.</summary>
    public const int TwoRowsFrom = 4;

    private const float LargestCardScale = 1.7f;

    private readonly List<ItemView> _itemsView = [];
    private ItemView? _correctItemView;

    /// <summary>The other cards of the question, in the order of its words.</summary>
    public IReadOnlyList<ItemView> OtherCards => _itemsView;

    public ItemView? AnswerCard => _correctItemView;

    /// <summary>Every card of the question, as the child sees them: the top row, then the bottom row.</summary>
    public IEnumerable<ItemView> Cards =>
        _topItemsParent.Children.Concat(_bottomItemsParent.Children).OfType<ItemView>().Where(card => card.Active);

    /// <summary>Shows the word's caption and lays out its card among the others, at a place drawn by chance.</summary>
    /// <exception cref="KeyNotFoundException">The word has no caption in the language.</exception>
    public void InitAnswerVariants(
        WordData answerWordData, IReadOnlyList<WordData> words, string currentLg, Sprite? backGroundItems)
    {
        _wordsText.Text.Text = Caption(answerWordData.WordTranslationText[currentLg], currentLg);
        var answerPlace = Stage.Random.Next(words.Count + 1);
        for (var i = 0; i < words.Count; i++)
        {
            if (_itemsView.Count <= i)
            {
                _itemsView.Add(NewCard());
            }

            _itemsView[i].Init(words[i], backGroundItems);
        }

        ReleaseCards(words.Count);
        _correctItemView ??= NewCard();
        _correctItemView.Init(answerWordData, backGroundItems);

        // Every card of this question takes its row and place afresh, so that none is left in a row that a question
        // with fewer cards put away.
        List<ItemView> order = [.. _itemsView];
        order.Insert(answerPlace, _correctItemView);
        var twoRows = order.Count >= TwoRowsFrom;
        for (var place = 0; place < order.Count; place++)
        {
            var row = twoRows && place % 2 == 1 ? _bottomItemsParent : _topItemsParent;
            var card = order[place];
            if (card.Parent != row)
            {
                card.Detach();
                row.Add(card);
            }

            card.Active = true;
        }

        foreach (var row in (Node[])[_topItemsParent, _bottomItemsParent])
        {
            Sort(row, order);
        }

        _bottomItemsParent.Active = twoRows;
    }

    /// <summary>The caption in lower case, as a child's first book prints it; German writes its nouns with a capital.</summary>
    public static string Caption(string text, string language) =>
        language == "de" ? text : text.ToLowerInvariant();

    /// <summary>Plays the answer on the tapped card; completes at once for a word that no card shows.</summary>
    public async Task SetStatusButton(string wordId, bool isRightAnswer)
    {
        var card = isRightAnswer ? _correctItemView : _itemsView.Find(item => item.WordId == wordId);
        if (card is null)
        {
            await Wait.NextFrame();
            return;
        }

        await card.PlayAnswer(isRightAnswer);
    }

    /// <summary>The other cards and Back stop answering taps. The word's own card is left to answer.</summary>
    public void DisableButtons() => SetButtons(false);

    public void EnableButtons() => SetButtons(true);

    /// <summary>Keeps the first cards and takes away the rest.</summary>
    public void ReleaseCards(int count)
    {
        while (_itemsView.Count > count)
        {
            var card = _itemsView[^1];
            _itemsView.RemoveAt(_itemsView.Count - 1);
            card.Destroy();
        }
    }

    public void SetItemsAllign(PosItems posItems)
    {
        float? y = posItems switch
        {
            PosItems.Top => 1,
            PosItems.Center => 0.5f,
            PosItems.Bottom => 0,
            _ => null,
        };
        if (y is { } vertical)
        {
            _mainItemsParent.SetPivot(_mainItemsParent.Pivot with { Y = vertical });
            _mainItemsParent.At(new Vector2(0.5f, vertical));
        }
    }

    protected override void Arrange(float widthOnOffer)
    {
        base.Arrange(widthOnOffer);

        // The cards have the room between the caption and the dots, and between the ground pictures. Two rows of big cards take more than the height
        // of a wide window: they shrink rather than spill, and in a tall window they grow into the room.
        var top = CaptionTop + _wordsText.Size.Y + Theme.Gap;
        var bottom = DotsBottom + _dotsParent.Size.Y + Theme.Gap;
        var side = Theme.Margin + BackGroundLevelView.GroundSide + Theme.Gap / 2;
        _cardArea.OffsetMin = new Vector2(side, bottom);
        _cardArea.OffsetMax = new Vector2(-side, -top);
        var room = _cardArea.Size / Vector2.Max(_mainItemsParent.Size, Vector2.One);
        _mainItemsParent.Scale = new Vector2(Math.Min(LargestCardScale, Math.Min(room.X, room.Y)));
    }

    private ItemView NewCard()
    {
        var card = new ItemView();
        card.ItemButtonClick += OnClickCardButton;
        _topItemsParent.Add(card);
        return card;
    }

    private void OnClickCardButton(string wordId) => OnItemPressed?.Invoke(wordId);

    private void SetButtons(bool isEnabled)
    {
        _itemsView.ForEach(card => card.SetInteractable(isEnabled));
        _backButton.Interactable = isEnabled;
    }

    private static void Sort(Node row, List<ItemView> order)
    {
        var cards = row.Children.OfType<ItemView>().OrderBy(card => order.IndexOf(card)).ToList();
        for (var i = 0; i < cards.Count; i++)
        {
            if (row.Children[i] != cards[i])
            {
                row.Insert(i, cards[i]);
            }
        }
    }
}
