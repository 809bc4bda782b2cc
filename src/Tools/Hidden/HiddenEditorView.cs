using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Hidden;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// The level editor's screen: the choices along the top, the actions and the palette of the level's things at the
/// side, the field with the level's background in the work area, and a status line at the bottom.
/// </summary>
public sealed partial class HiddenEditorView : Node
{
    /// <summary>Two tiles side by side, as wide as the side panel's controls.</summary>
    public const float PaletteWidth = ToolLook.SideWidth - (2 * ToolLook.Inset);

    private readonly Image _imageLevelBg = new Image { Name = "Background" }.Fill();
    private readonly Node _field = new() { Name = "Field", Clips = true };
    private readonly SafeAreaMask _iphoneMaskImage = new(ScreenMode.Phone);
    private readonly SafeAreaMask _ipadMaskImage = new(ScreenMode.Tablet);
    private readonly Node _mask = new Node { Name = "SafeArea", IgnoresTaps = true }.Fill();
    private readonly ToolScreen _screen = new("HiddenEditor");

    public HiddenEditorView()
    {
        Name = "HiddenEditor";
        this.Fill();
        FieldContent = new Node { Name = "Things" }.Fill();
        GridContent = new Grid
        {
            Name = "Palette",
            CellSize = HiddenObjectGridView.TileSize,
            Spacing = new Vector2(ToolLook.Gap),
            Alignment = Anchor.TopLeft,
        };
        _field.Size = HiddenField.PhoneSize;
        _field.With(
            new Box(ToolLook.Face).Fill(), _imageLevelBg, FieldContent, _mask.With(_iphoneMaskImage, _ipadMaskImage));
        _screen.Toolbar.With(_gameTypes, _levelsList, _tasksList, _modes, _presets, _safeAreaToggle);
        _screen.Side.With(
            new Row(ToolLook.Gap) { _testLevelButton, _saveLevelButton, _clearLevelButton, _fixButton },
            new ScrollView(Axes.Vertical, GridContent) { Name = "PaletteScroll", Flex = 1, Width = PaletteWidth });
        _screen.Work.With(new FitInside(_field) { Name = "Fit" }.Fill());
        Add(_screen);
        BindControls();
    }

    /// <summary>Holds the placed things, about the field's centre, in field units.</summary>
    public Node FieldContent { get; }

    /// <summary>Holds the palette's tiles.</summary>
    public Grid GridContent { get; }

    public Sprite? Background => _imageLevelBg.Sprite;

    public bool IsMaskShown => _mask.Active;

    public string Status => _screen.Status.Text;

    public void SetBackground(Sprite? background) => _imageLevelBg.Sprite = background;

    /// <summary>The field takes the size of the mode's background, and the mode's mask.</summary>
    public void ShowMode(ScreenMode mode)
    {
        _field.Size = HiddenField.SizeOf(mode);
        _iphoneMaskImage.Active = mode == ScreenMode.Phone;
        _ipadMaskImage.Active = mode == ScreenMode.Tablet;
        Show(() => _modes.SetWithoutNotify(mode == ScreenMode.Tablet ? 1 : 0));
    }

    public void ShowMask(bool shown) => _mask.Active = shown;

    public void Say(string status) => _screen.Status.Show(status);

    public void Warn(string status) => _screen.Status.ShowError(status);
}
