/*
 * Shows a word's picture on a tappable card and plays the reaction to an answer. Init resets the
 * card and gives it a word and sprites, a tap raises ItemButtonClick with that word's id, and
 * PlayAnswer runs the animation. The card does not judge the answer itself; its caller passes in
 * the result. Each picture has a grey copy above it, and EffectAmount drives both copies together.
 * After PlayAnswer the button stays disabled until ResetItem, Init or SetInteractable enables it.
 */
using Plumfeld.Data.Words;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Words;

/// <summary>
/// One picture card. A tap tells the card's word; once answered it pops with a tick, or turns grey with a cross.
/// </summary>
public sealed class ItemView : Node
{
    public const float CardSize = 380;

    private const float PictureShare = 0.68f;

    /// <summary>A word written beside its picture is wider than tall, and may take more of the card's width.</summary>
    private const float WidePictureShare = 0.76f;
    private const float PopScale = 1.4f;
    private const float PopSeconds = 0.25f;
    private const float MarkSeconds = 0.5f;
    private const float GreySeconds = 0.5f;

    private readonly Button _buttonItem = new Button { Name = "CardButton" }.Fill();
    private readonly Image _iconImage = new Image { Name = "Picture", Fit = ImageFit.Contain, IgnoresTaps = true };
    private readonly Image _backGroundImage = new Image { Name = "CardBackground", IgnoresTaps = true }.Fill();
    private readonly GreyImage _iconGrey = new() { Fit = ImageFit.Contain };
    private readonly GreyImage _backGroundGrey = new GreyImage().Fill();
    private readonly AnswerMark _crossMark = new(isRight: false);
    private readonly AnswerMark _rightMark = new(isRight: true);
    private string _wordId = "";

    public ItemView()
    {
        Name = "Card";
        // The picture's box is 380 × 0.76 = 288.8 wide and 380 × 0.68 = 258.4 high.
        var picture = CardSize * new Vector2(WidePictureShare, PictureShare);
        _iconImage.Sized(picture.X, picture.Y);
        _iconGrey.Sized(picture.X, picture.Y);
        _backGroundImage.GrowsTo = _iconImage.GrowsTo = PopScale;
        // The mark's centre lies 190 - 42 = 148 from the card's centre on both axes, so its edge
        // reaches 218, which is 28 past the card's.
        var corner = new Vector2(CardSize / 2 - AnswerMark.Side * 0.3f);
        this.Sized(CardSize).With(
            _buttonItem.With(_backGroundImage.With(_backGroundGrey, _iconImage, _iconGrey)),
            _crossMark.At(Anchor.Centre, corner.X, corner.Y),
            _rightMark.At(Anchor.Centre, corner.X, corner.Y));
        // The id is read at the tap, not captured here, so a card reused through Init reports its
        // current word.
        _buttonItem.Tapped = () => ItemButtonClick?.Invoke(_wordId);
        ResetItem();
    }

    public event Action<string>? ItemButtonClick;

    public string WordId => _wordId;

    public bool IsInteractable => _buttonItem.Interactable;

    /// <summary>How grey the card is, from its colours (0) to all grey (1).</summary>
    public float EffectAmount
    {
        get => _iconGrey.Amount;
        set => _iconGrey.Amount = _backGroundGrey.Amount = value;
    }

    public Sprite? Picture => _iconImage.Sprite;

    /// <summary>
    /// PlayAnswer activates the mark at scale zero before the pop, so activity alone would report a
    /// tick that cannot be seen yet.
    /// </summary>
    public bool ShowsTick => _rightMark.ActiveInTree && _rightMark.Scale.X > 0;

    public bool ShowsCross => _crossMark.ActiveInTree && _crossMark.Scale.X > 0;

    public void ResetItem()
    {
        // Tweens run on three kinds of node: the greying on the card, the pop on the background
        // and the growth on the marks. Each is stopped before its values are reset, or a running
        // one would overwrite them.
        this.StopTweens();
        _backGroundImage.StopTweens();
        _backGroundImage.Scale = Vector2.One;
        SetInteractable(true);
        foreach (var mark in (Node[])[_crossMark, _rightMark])
        {
            mark.StopTweens();
            (mark.Active, mark.Scale) = (false, Vector2.Zero);
        }

        EffectAmount = 0;
    }

    public void Init(string wordId, Sprite? icon, Sprite? backGround)
    {
        ResetItem();
        (_wordId, Name) = (wordId, "Card-" + wordId);
        _iconImage.Sprite = _iconGrey.Sprite = icon;
        _backGroundImage.Sprite = _backGroundGrey.Sprite = backGround;
    }

    public void Init(WordData word, Sprite? backGround) => Init(word.WordId, word.PictureSprite, backGround);

    /// <summary>The right card pops and gets its tick; a wrong one turns grey and gets its cross.</summary>
    public async Task PlayAnswer(bool isRight)
    {
        // This runs before the first await, so the button is already disabled when PlayAnswer
        // returns its task.
        DisableButton();
        if (isRight)
        {
            _rightMark.Active = true;
            // The pictures are children of the background and pop with it, while the marks are its
            // siblings and keep their size. Either answer takes one second: 0.25 + 0.25 + 0.5
            // here, 0.5 + 0.5 for a wrong one.
            await _backGroundImage.ScaleTo(PopScale, PopSeconds);
            await _backGroundImage.ScaleTo(1, PopSeconds);
            await _rightMark.ScaleTo(1, MarkSeconds);
        }
        else
        {
            _crossMark.Active = true;
            // Starting from the current amount keeps a partly grey card from jumping back to full
            // colour.
            await this.Animate(EffectAmount, 1, GreySeconds, amount => EffectAmount = amount);
            await _crossMark.ScaleTo(1, MarkSeconds);
        }
    }

    public void DisableButton() => SetInteractable(false);

    public void SetInteractable(bool isInteractable) => _buttonItem.Interactable = isInteractable;

    protected override void OnDestroyed() => _buttonItem.Tapped = null;
}
