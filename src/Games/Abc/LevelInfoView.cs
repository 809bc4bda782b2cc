using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Abc;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Games.Abc;

/// <summary>
/// One level of the row: its picture on a big card, bright while it is open and grey under a padlock while it is
/// closed. The next level to play hops gently, so that a child who cannot read knows where to tap; a tap on a closed
/// one shakes its padlock and makes the next one hop once more.
/// </summary>
public sealed class LevelInfoView : Node
{
    public const float TileHeight = 560;

    /// <summary>The previews are drawn this many units high; their width in these units gives the tile's shape.</summary>
    public const float PreviewHeight = 512;

    private const float PictureInset = 26;
    private const float ClosedOpacity = 0.35f;
    private const float BadgeSize = 170;
    private const float BadgeOverhang = 30;

    // The padlock sits on the top right corner, half off the card, clear of the picture and the word.
    private const float PadlockSize = 130;
    private const float PadlockOverhang = 50;
    private const float WiggleDegrees = 14;
    private const float WiggleSeconds = 0.6f;
    private const float WiggleTurns = 3;
    private const float HopHeight = 34;
    private const float HopSeconds = 0.32f;
    private const float RestSeconds = 0.5f;

    private static readonly TextStyle LettersStyle = new(Theme.HeadingFont, 300, Theme.Ink) { Wraps = false };

    private readonly TileButton _playButton;
    private readonly Image _image = new() { Fit = ImageFit.Contain };
    private readonly Node _imageNode = new Node().Fill(PictureInset);
    private readonly Node _textNode = new Node().Fill(PictureInset);
    private readonly Label _levelName = new(LettersStyle);
    private readonly Image _lockImage = new("abc-padlock") { Name = "Padlock", IgnoresTaps = true };

    // Over a closed card, which answers no taps of its own.
    private readonly Button _lockedButton = new() { Name = "Locked" };
    private readonly Image _targetStar = new("abc-star") { IgnoresTaps = true, Active = false };
    private Lifetime? _animator;
    private LevelData? _levelData;

    public LevelInfoView()
    {
        _playButton = new TileButton { Tapped = () => OnPlayButtonPressed(_levelData) };
        _lockedButton.Tapped = OnLockedTapped;
        _levelName.MaxSize = new Vector2(TileHeight - 2 * PictureInset);
        _playButton.Face.With(_imageNode.With(_image.Fill()), _textNode.With(_levelName.At(Anchor.Centre)));
        this.Sized(TileHeight).With(
            _playButton.Fill(),
            _lockedButton.Fill(),
            _lockImage.Sized(PadlockSize).At(Anchor.TopRight, PadlockOverhang, PadlockOverhang),
            _targetStar.Sized(BadgeSize).At(Anchor.TopRight, BadgeOverhang, 2 * BadgeOverhang));
    }

    /// <summary>Raised with the tile's level when an open tile is tapped.</summary>
    public event Action<LevelData>? PlayButtonPressed;

    /// <summary>Raised when a closed tile is tapped; its level stays closed.</summary>
    public event Action? LockedTapped;

    public LevelData? Level => _levelData;

    /// <summary>Whether the tile hops as the next one to play.</summary>
    public bool IsTarget => _animator is { IsOver: false };

    /// <summary>Whether a tap on the tile opens its level.</summary>
    public bool IsPlayable => _playButton.Interactable;

    public Sprite? Preview => _imageNode.Active ? _image.Sprite : null;

    public string LevelName => _levelName.Text;

    /// <summary>A picture tile, as wide as the picture is in 512ths of the tile's height.</summary>
    public void Init(LevelData levelData, Sprite sprite)
    {
        SetUp(levelData);
        _image.Sprite = sprite;
        (_imageNode.Active, _textNode.Active) = (true, false);
        Size = new Vector2(TileHeight * sprite.Size.X / PreviewHeight, TileHeight);
    }

    /// <summary>A tile without a picture shows the level's letters, on a square card.</summary>
    public void Init(LevelData levelData)
    {
        SetUp(levelData);
        _image.Sprite = null;
        (_imageNode.Active, _textNode.Active) = (false, true);
        Size = new Vector2(TileHeight);
    }

    /// <summary>An open level can be played; a closed one stays grey under its padlock.</summary>
    public void UpdateView()
    {
        var isOpen = _levelData?.IsUnlocked == true;
        _playButton.Interactable = isOpen;
        _playButton.Tone = isOpen ? OpenTone(_levelData!.LevelIndex) : Theme.Locked;
        _lockImage.Active = _lockedButton.Active = !isOpen;
        _imageNode.Opacity = _textNode.Opacity = isOpen ? 1 : ClosedOpacity;
    }

    public void SetTargetAnimation(bool state)
    {
        if (state == IsTarget)
        {
            return;
        }

        _animator?.End();
        _animator = null;
        _playButton.StopTweens();
        _playButton.AnchoredPosition = Vector2.Zero;
        _targetStar.Active = state;
        if (state)
        {
            (_animator = Lifetime.Begin()).Run(Hop);
        }
    }

    /// <summary>The next level to play hops once more at once, and goes on hopping as before.</summary>
    public void HopAgain()
    {
        if (IsTarget)
        {
            SetTargetAnimation(false);
            SetTargetAnimation(true);
        }
    }

    /// <summary>The padlock shakes its head, softly, and says where to go instead.</summary>
    public void OnLockedTapped()
    {
        Stage.Effects.Play(Sounds.Tap);
        _lockImage.StopTweens();
        _lockImage.Animate(0f, 1f, WiggleSeconds, way =>
            _lockImage.Rotation = WiggleDegrees * (1 - way) * MathF.Sin(float.Tau * WiggleTurns * way), Ease.Linear);
        LockedTapped?.Invoke();
    }

    public void SetLevelName(string text) => _levelName.Text = text;

    public void OnPlayButtonPressed(LevelData? levelData)
    {
        if (levelData is not null)
        {
            PlayButtonPressed?.Invoke(levelData);
        }
    }

    protected override void OnDestroyed()
    {
        _animator?.End();
        (PlayButtonPressed, LockedTapped) = (null, null);
        _playButton.Tapped = null;
    }

    private void SetUp(LevelData levelData)
    {
        (_levelData, Name) = (levelData, NameOf(levelData.LevelIndex));
        SetLevelName(levelData.letters ?? "");
        UpdateView();
    }

    /// <summary>The name by which a tile is found: its place in the row from 0.</summary>
    public static string NameOf(int levelIndex) => $"Level{levelIndex}";

    private async Task Hop()
    {
        while (true)
        {
            await _playButton.MoveTo(new Vector2(0, HopHeight), HopSeconds, Ease.OutQuad);
            await _playButton.MoveTo(Vector2.Zero, HopSeconds, Ease.InQuad);
            await Wait.Seconds(RestSeconds);
        }
    }

    /// <summary>Open cards stand on lips of the rainbow's colours in turn, so that the row looks bright and cheerful.</summary>
    private static Tone OpenTone(int levelIndex) =>
        Theme.Paper with { Lip = Theme.Rainbow[levelIndex % Theme.Rainbow.Count] };

    /// <summary>The card itself, which sinks under the finger like every button. A closed one is dull and flat.</summary>
    private sealed class TileButton() : PushButton("Tile", Theme.Paper)
    {
        private const float OpenLip = 10;

        public new Node Face => base.Face;

        protected override void Draw(Painter painter)
        {
            var sunk = -base.Face.AnchoredPosition.Y;
            if (!Interactable)
            {
                painter.Slab(Bounds, Theme.Locked with { Face = Theme.Well }, Theme.CornerRadius, sunk);
                return;
            }

            // A thick coloured rim, and the lip beneath it in the same colour.
            painter.Slab(Bounds, new Tone(Tone.Lip, Tone.Lip), Theme.CornerRadius, sunk);
            painter.Box(Bounds.Moved(0, -sunk).Grown(-OpenLip), Tone.Face, Theme.CornerRadius - OpenLip);
        }
    }
}
