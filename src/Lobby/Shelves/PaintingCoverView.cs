using Plumfeld.Data.Painting;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Shelves;

/// <summary>A picture to colour: grey until the child has coloured it, with its heart.</summary>
public sealed class PaintingCoverView : Node
{
    private const float PictureFadeSeconds = 0.25f;

    private readonly CoverCard _card = new(hasTitle: false, CoverCard.PictureCardSize);
    private readonly LikeButton _likeButton = new();
    private PaintingLevelData? _gameInfo;

    public PaintingCoverView()
    {
        var playButton = new CoverButton(_card.At(Anchor.Centre)) { Tapped = () => GameTapEvent?.Invoke(this) };
        _likeButton.Tapped = () => GameLikeTapEvent?.Invoke(this);
        var size = CoverCard.PictureCardSize;
        this.Sized(size.X, size.Y).With(playButton, _likeButton.At(Anchor.TopRight, 8, 8));
    }

    public event Action<PaintingCoverView>? GameTapEvent;

    public event Action<PaintingCoverView>? GameLikeTapEvent;

    public PaintingLevelData? PaintingGame => _gameInfo;

    /// <summary>The pink heart, which shows while the picture is a favourite.</summary>
    public Node FavoriteDeactivatedNode => _likeButton.Pink;

    public CoverPicture Picture => _card.Picture;

    /// <summary>None changes nothing.</summary>
    public void Init(PaintingLevelData? level, Sprite? cover)
    {
        if (level is null)
        {
            return;
        }

        (_gameInfo, Name) = (level, level.LevelId);
        (Picture.Sprite, Picture.Opacity) = (cover, 0);
        Picture.FadeTo(1, PictureFadeSeconds);
        UpdateView();
    }

    /// <summary>The heart, and colour once the picture is finished.</summary>
    public void UpdateView()
    {
        if (_gameInfo is { } level)
        {
            _likeButton.Show(level.IsFavorite);
            SetIsFinished(level.IsFinished);
        }
    }

    public void SetIsFinished(bool isFinished) => Picture.IsGrey = !isFinished;

    /// <summary>A picture's card is always shown.</summary>
    public void SetVisibleState(bool shown)
    {
    }
}
