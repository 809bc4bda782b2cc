/*
 * Shows one picture with its name, and raises OnTap or OnSoundTap with that name. The two buttons
 * are wired once, in the constructor; UpdateHiddenObject then fills the tile, and can refill it,
 * because the handlers read Id when tapped.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Tools.Windows;
using SkiaSharp;

namespace Plumfeld.Tools.Hidden;

/// <summary>A tile of the palette: a thing of the level's atlas, placed by a tap, with a button for its sound.</summary>
public sealed class HiddenObjectGridView : Node
{
    /// <summary>
    /// Two tiles and the gap between them add up to PaletteWidth.
    /// </summary>
    public static readonly Vector2 TileSize = new((HiddenEditorView.PaletteWidth - ToolLook.Gap) / 2, 240);

    private static readonly TextStyle IdStyle = Theme.Small with { Size = 26, Wraps = false };

    private readonly Image _image = new Image { Fit = ImageFit.Contain }.Fill(16, 16, 16, 60);
    /// <summary>
    /// Narrower and moved left to clear the sound button: in a tile T wide it ends at T - 64, and
    /// the button starts at T - 60.
    /// </summary>
    private readonly Label _text = new Label(IdStyle).At(Anchor.Bottom, -24, 14).Sized(TileSize.X - 80, 36);
    private readonly Button _button;
    private readonly Button _playSoundButton;

    public HiddenObjectGridView()
    {
        Size = TileSize;
        _button = new Button { Name = "Place", Tapped = () => OnTap?.Invoke(Id) }.Fill();
        _playSoundButton = new Button { Name = "Sound", Tapped = () => OnSoundTap?.Invoke(Id) }
            .At(Anchor.BottomRight, -8, 8).Sized(52);
        this.With(
            _button.With(new Box(SKColors.White, 10).Fill(), _image, _text),
            _playSoundButton.With(new Box(Theme.Paint.Face, Box.Round).Fill(), new Image(Icons.Listen).Fill(10)));
    }

    public event Action<string>? OnTap;

    public event Action<string>? OnSoundTap;

    /// <summary>The thing's name, which its layout records use.</summary>
    public string Id => _text.Text;

    /// <summary>
    /// The label's text is the only store of the id, so it must stay the exact name.
    /// </summary>
    public void UpdateHiddenObject(string id, Sprite sprite)
    {
        (_image.Sprite, _text.Text, Name) = (sprite, id, id);
    }
}
