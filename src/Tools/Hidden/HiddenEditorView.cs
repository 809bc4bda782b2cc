using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Hidden;
using SkiaSharp;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// The level editor's screen: the choices along the top, the palette of the level's things on the left, the field
/// with the level's background in the middle, and the actions and a status line at the bottom.
/// </summary>
public sealed partial class HiddenEditorView : Node
{
    public const float BarHeight = 120;
    public const float Gap = 16;
    public static readonly float PaletteWidth = (2 * HiddenObjectGridView.TileSize.X) + (3 * Gap);

    private static readonly SKColor Desk = new(0xE9, 0xE6, 0xEC);

    private readonly Image _imageLevelBg = new Image { Name = "Background" }.Fill();
    private readonly Node _field = new() { Name = "Field", Clips = true };
    private readonly SafeAreaMask _iphoneMaskImage = new(ScreenMode.Phone);
    private readonly SafeAreaMask _ipadMaskImage = new(ScreenMode.Tablet);
    private readonly Node _mask = new Node { Name = "SafeArea", IgnoresTaps = true, Active = false }.Fill();

    public HiddenEditorView()
    {
        Name = "HiddenEditor";
        this.Fill();
        FieldContent = new Node { Name = "Things" }.Fill();
        GridContent = new Grid
        {
            Name = "Palette",
            CellSize = HiddenObjectGridView.TileSize,
            Spacing = new Vector2(Gap),
            Padding = new Padding(Gap, Gap),
            Alignment = Anchor.TopLeft,
        };
        _field.Size = HiddenField.PhoneSize;
        _field.With(new Box(SKColors.White).Fill(), _imageLevelBg, FieldContent, _mask.With(_iphoneMaskImage, _ipadMaskImage));
        var palette = new ScrollView(Axes.Vertical, GridContent) { Name = "PaletteScroll" };
        (palette.AnchorMin, palette.AnchorMax, palette.Pivot) = (Vector2.Zero, new Vector2(0, 1), Anchor.Left);
        (palette.OffsetMin, palette.OffsetMax) = (new Vector2(0, BarHeight), new Vector2(PaletteWidth, -BarHeight));
        this.With(
            new Box(Desk).Fill(),
            palette,
            new FitInside(_field) { Name = "Work" }.Fill(PaletteWidth + Gap, BarHeight + Gap, Gap, BarHeight + Gap));
    }

    public event Action<HiddenGameType>? GameTypeChosen;

    public event Action<int>? LevelChosen;

    public event Action<int>? TaskChosen;

    public event Action<ScreenMode>? ModeChosen;

    public event Action<int>? PresetChosen;

    public event Action? TestTapped;

    public event Action? SaveTapped;

    public event Action? ClearTapped;

    public event Action? FixTapped;

    /// <summary>Holds the placed things, about the field's centre, in field units.</summary>
    public Node FieldContent { get; }

    /// <summary>Holds the palette's tiles.</summary>
    public Grid GridContent { get; }

    public Sprite? Background => _imageLevelBg.Sprite;

    public bool IsMaskShown => _mask.Active;

    public string Status { get; private set; } = "";

    public IReadOnlyList<string> LevelOptions { get; private set; } = [];

    public IReadOnlyList<string> TaskOptions { get; private set; } = [];

    public void SetBackground(Sprite? background) => _imageLevelBg.Sprite = background;

    /// <summary>The field takes the size of the mode's background, and the mode's mask.</summary>
    public void ShowMode(ScreenMode mode)
    {
        _field.Size = HiddenField.SizeOf(mode);
        _iphoneMaskImage.Active = mode == ScreenMode.Phone;
        _ipadMaskImage.Active = mode == ScreenMode.Tablet;
    }

    public void ShowMask(bool shown) => _mask.Active = shown;

    public void Say(string status) => Status = status;

    public void OnGameTypeChosen(HiddenGameType gameType) => GameTypeChosen?.Invoke(gameType);

    public void OnLevelChosen(int index) => LevelChosen?.Invoke(index);

    public void OnTaskChosen(int index) => TaskChosen?.Invoke(index);

    public void OnModeChosen(ScreenMode mode) => ModeChosen?.Invoke(mode);

    public void OnPresetChosen(int preset) => PresetChosen?.Invoke(preset);

    public void OnTestTapped() => TestTapped?.Invoke();

    public void OnSaveTapped() => SaveTapped?.Invoke();

    public void OnClearTapped() => ClearTapped?.Invoke();

    public void OnFixTapped() => FixTapped?.Invoke();
}
