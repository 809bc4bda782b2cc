using Plumfeld.Core.Content;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Shelves;

/// <summary>A game on a shelf of the games tab: its picture and title on a card, and its heart.</summary>
public sealed class GameCoverView : Node
{
    private const float PictureFadeSeconds = 0.25f;

    private readonly CoverCard _card = new(hasTitle: true);
    private readonly CoverButton _playButton;
    private readonly LikeButton _likeButton = new();
    private Lifetime? _setUp;
    private GamesInfoData? _gameInfo;

    public GameCoverView()
    {
        _playButton = new CoverButton(_card.At(Anchor.Centre)) { Tapped = () => GameTapEvent?.Invoke(this) };
        _likeButton.Tapped = () => GameLikeTapEvent?.Invoke(this);
        this.Sized(CoverCard.CardSize.X, CoverCard.CardSize.Y).With(_playButton, _likeButton.At(Anchor.TopRight, 8, 8));
    }

    public event Action<GameCoverView>? GameTapEvent;

    public event Action<GameCoverView>? GameLikeTapEvent;

    public GamesInfoData? Game => _gameInfo;

    /// <summary>The pink heart, which shows while the game is a favourite.</summary>
    public Node FavoriteDeactivatedNode => _likeButton.Pink;

    public CoverCard Card => _card;

    /// <summary>None changes nothing. The picture follows when it has come.</summary>
    public void Init(GamesInfoData? game)
    {
        if (game is null)
        {
            return;
        }

        (_gameInfo, Name) = (game, game.GameId);
        _card.Title.Term = game.TitleLocalizationId;
        UpdateView();
        _setUp?.End();
        (_setUp = Lifetime.Begin()).Run(async () =>
        {
            if (!string.IsNullOrEmpty(game.ColorString))
            {
                _card.Paint(ColourText.Parse(game.ColorString));
            }

            _card.Picture.Sprite = await AddressablesManager.GetSpriteHelper(game.CoverId, ignoreCase: true);
            _card.Picture.Opacity = 0;
            await _card.Picture.FadeTo(1, PictureFadeSeconds);
        });
    }

    public void UpdateView() => _likeButton.Show(_gameInfo?.IsFavorite == true);

    public void UpdateLocalizations() => _card.Title.Term = _gameInfo?.TitleLocalizationId;

    /// <summary>A game's card is always shown.</summary>
    public void SetVisibleState(bool shown)
    {
    }
}
