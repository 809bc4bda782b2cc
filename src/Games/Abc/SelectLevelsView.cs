/*
 * Builds a screen for picking a level over a wall picture, and turns taps into events for its
 * owner. The constructor puts the node tree together, picks the levels panel and leaves the panels
 * and the back button transparent, so a caller fills the row first and then calls ShowUi. The view
 * makes no tiles itself: GetLevelsContainer and TileStore hand out the nodes that hold them, and
 * ScrollToItem then places the row. A tap changes nothing here; the panels switch when a caller
 * asks for another one.
 */
using Plumfeld.Core.Layout;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Games.Abc;

/// <summary>
/// The row of levels across the middle of a schoolroom wall, the way back at the top left and a big Play button
/// under the row. Two more panels choose a language and a kind of row; only one panel shows at a time.
/// </summary>
public sealed class SelectLevelsView : Node
{
    public const string RowScenery = "abc-row";

    public const float FadeSeconds = 0.5f;

    private const float TileGap = 56;
    /// <summary>
    /// Used twice: as the row's padding at both ends, and in ScrollToItem as the margin kept to the
    /// left of the tile. The two have to match for the first tile to rest where the row starts.
    /// </summary>
    private const float RowInset = 110;

    /// <summary>Room above and below the tiles for the hop of the next one and the shadow under each.</summary>
    private const float RowHeadroom = 70;

    private const float PlaySize = 230;
    private const float RowRise = 70;
    private const float CategorySize = 560;
    private const float CoverShape = 1.25f;
    private const float LanguageNameHeight = 100;

    private static readonly TextStyle LanguageName = Theme.Title with { IsLiteral = true, Wraps = false };

    private readonly Scenery _lobbyBackgroundImage = new(RowScenery);
    /// <summary>
    /// Holds the three panels and the back button but not the scenery, so fading it leaves the wall
    /// in full view.
    /// </summary>
    private readonly Node _uiCanvasGroup = new Node { Name = "LevelsUi" }.Fill();
    private readonly Node _levelsPanel = new Node { Name = "LevelsPanel" }.Fill();
    private readonly Node _languagesPanel = new Node { Name = "LanguagesPanel" }.Fill();
    private readonly Node _categoriesPanel = new Node { Name = "CategoriesPanel" }.Fill();
    private readonly Row _levelsContainer = new(TileGap)
    {
        Name = "Levels",
        Padding = new Padding(RowInset, RowHeadroom, RowInset, RowHeadroom),
        Alignment = Anchor.Bottom,
    };

    private readonly ScrollView _scrollRect;
    private readonly RoundButton _playButton = new("Play", Icons.Play, Theme.Go, PlaySize);
    private readonly BackButton _backButton = new();
    private readonly PictureButton _selectEnButton = CategoryButton("English", "cover-letters-english", Theme.Stories);
    private readonly PictureButton _selectRuButton = CategoryButton("Russian", "cover-letters-russian", Theme.Love);
    private readonly PictureButton _selectLettersButton = CategoryButton("Letters", "cover-game-letters", Theme.Reward);
    private readonly PictureButton _selectNumbersButton = CategoryButton("Numbers", "cover-game-numbers", Theme.Paint);

    public SelectLevelsView()
    {
        _scrollRect = new ScrollView(Axes.Horizontal, _levelsContainer) { Name = "Row" };
        this.Named("AbcLevels").Fill().With(
            _lobbyBackgroundImage,
            _uiCanvasGroup.With(
                _levelsPanel.With(
                    _scrollRect.At(Anchor.Centre, 0, RowRise)
                        .Sized(0, LevelInfoView.TileHeight + 2 * RowHeadroom),
                    _playButton.At(Anchor.Bottom, 0, Theme.Margin + Theme.LipHeight)),
                _languagesPanel.With(new Row(Theme.Gap * 2)
                {
                    Named(_selectEnButton, "English"),
                    Named(_selectRuButton, "Русский"),
                }.At(Anchor.Centre)),
                _categoriesPanel.With(
                    new Row(Theme.Gap * 2) { _selectLettersButton, _selectNumbersButton }.At(Anchor.Centre)),
                _backButton),
            TileStore);
        // The row is anchored to both sides of the panel, so its width follows the window, while
        // the vertical anchors set by the centring above are kept. ScrollToItem relies on this
        // width to know how far the row can move.
        _scrollRect.AnchorMin = new Vector2(0, _scrollRect.AnchorMin.Y);
        _scrollRect.AnchorMax = new Vector2(1, _scrollRect.AnchorMax.Y);
        ShowLevelsPanel();

        // Nothing shows until the row is ready.
        _uiCanvasGroup.Opacity = 0;
    }

    public event Action<MiniGamesLanguages>? OnLanguageSelected;

    public event Action<LaunchParametersEnum>? OnCategorySelected;

    public event Action? OnPlayButtonPressed;

    public event Action? BackButtonPressed;

    /// <summary>Where the tiles that are not in the row wait, out of sight.</summary>
    public Node TileStore { get; } = new Node { Name = "TileStore", Active = false };

    public ScrollView ScrollRect => _scrollRect;

    public Node UiCanvasGroup => _uiCanvasGroup;

    public Sprite? Background => _lobbyBackgroundImage.Sprite;

    public void PlayButtonPressed() => OnPlayButtonPressed?.Invoke();

    public void OnBackButtonPressed() => BackButtonPressed?.Invoke();

    public void ShowLanguagesPanel() => Show(_languagesPanel);

    public void ShowCategoriesPanel() => Show(_categoriesPanel);

    public void ShowLevelsPanel() => Show(_levelsPanel);

    public Task ShowUi() => _uiCanvasGroup.FadeTo(1, FadeSeconds).Finished;

    /// <summary>
    /// Changes the opacity alone: the chosen panel stays active, and a later ShowUi brings the same
    /// one back. The task ends with the fade, so a caller can await it before changing what is
    /// shown.
    /// </summary>
    public Task HideUi() => _uiCanvasGroup.FadeTo(0, FadeSeconds).Finished;

    public void SetBackground(Sprite? sprite) => _lobbyBackgroundImage.Sprite = sprite;

    public Node GetLevelsContainer() => _levelsContainer;

    public float GetScrollHeight() => _scrollRect.Height;

    /// <summary>
    /// Brings a tile to the row's left end, a margin in from the edge, or as near as the row's length allows.
    /// </summary>
    public void ScrollToItem(Node child)
    {
        var snap = _scrollRect.GetSnapToPositionToBringChildIntoView(child);
        // The lowest offset, at which the row's right end meets the view's. A row of 3000 in a
        // view of 1920 gives -1080; a row shorter than the view gives 0, which pins it to the left
        // and keeps the lower limit of the clamp from passing the upper one, where Math.Clamp
        // would throw.
        var furthest = Math.Min(_scrollRect.Width - _levelsContainer.Width, 0);
        // With that limit of -1080, a snap of -500 becomes -390, one of -50 would become 60 and is
        // held at 0, and one of -1500 stops at -1080.
        _levelsContainer.AnchoredPosition = new Vector2(Math.Clamp(snap.X + RowInset, furthest, 0), 0);
        // Ends any movement left from a flick, which could otherwise carry the row away from the
        // position just set.
        _scrollRect.StopMovement();
    }

    protected override void OnStart()
    {
        // The events are read at the moment of the tap, so a subscriber that joins after this
        // still hears it, and a tap with no subscriber does nothing.
        _selectEnButton.Tapped = () => OnLanguageSelected?.Invoke(MiniGamesLanguages.En);
        _selectRuButton.Tapped = () => OnLanguageSelected?.Invoke(MiniGamesLanguages.Ru);
        _selectLettersButton.Tapped = () => OnCategorySelected?.Invoke(LaunchParametersEnum.Letters);
        _selectNumbersButton.Tapped = () => OnCategorySelected?.Invoke(LaunchParametersEnum.Numbers);
        _playButton.Tapped = PlayButtonPressed;
        _backButton.Tapped = OnBackButtonPressed;
    }

    private void Show(Node panel)
    {
        // A new panel must be added to this list, or it would stay as it is when another one is
        // shown. The back button belongs to no panel and so remains in all of them.
        foreach (var each in new[] { _levelsPanel, _languagesPanel, _categoriesPanel })
        {
            each.Active = each == panel;
        }
    }

    private static PictureButton CategoryButton(string name, string cover, Tone tone)
    {
        // A card of 560 by 700, since the height is 1.25 times the width.
        var size = new Vector2(CategorySize, CategorySize * CoverShape);
        // Runs from the field initialisers, so a current stage with its content must exist before
        // the view is constructed.
        var button = new PictureButton(name, tone, size, Theme.CornerRadius);
        (button.Picture.Sprite, button.Picture.Fit) = (Engine.Stage.Current.Content.Picture(cover), ImageFit.Contain);
        return button;
    }

    /// <summary>A language's card with its own name under it, for the grown-up who chooses.</summary>
    private static Column Named(PictureButton card, string name) => new Column(Theme.Gap / 2)
    {
        card,
        new Label(LanguageName) { Text = name }.Sized(CategorySize, LanguageNameHeight),
    };

    /// <summary>The wall behind the row, which covers the window in any shape and keeps its middle in the middle.</summary>
    private sealed class Scenery : Node
    {
        private readonly Image _picture;

        public Scenery(string pictureId)
        {
            IgnoresTaps = true;
            this.Fill().With(_picture = new Image(pictureId).At(Anchor.Centre));
            _picture.SetNativeSize();
        }

        public Sprite? Sprite
        {
            get => _picture.Sprite;
            set
            {
                _picture.Sprite = value;
                // Arrange works out the scale from the picture's own size, so a new sprite has to
                // bring its size along, or it would be scaled by the measure of the one before.
                _picture.SetNativeSize();
            }
        }

        protected override void Draw(Engine.Drawing.Painter painter) => painter.Box(Bounds, Theme.Sky);

        protected override void Arrange(float widthOnOffer)
        {
            // A picture with no width or height is left unscaled, as the division below would give
            // no usable ratio.
            if (_picture.Size is { X: > 0, Y: > 0 } size)
            {
                var ratio = Size / size;
                // The larger ratio covers both directions and lets the other overflow: a 2000 by
                // 1500 picture in 1920 by 1080 has ratios of 0.96 and 0.72, and at 0.96 it
                // measures 1920 by 1440. The smaller one would leave bare strips at the sides.
                _picture.Scale = new Vector2(Math.Max(ratio.X, ratio.Y));
            }

            base.Arrange(widthOnOffer);
        }
    }
}
