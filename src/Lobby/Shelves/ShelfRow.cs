using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Shelves;

/// <summary>
/// What the three kinds of shelf share: a title, and covers standing on a wooden board in a row that scrolls
/// sideways. A drag up or down inside the row goes to the list of shelves around it.
/// </summary>
public abstract class ShelfRow : Node
{
    public const float RowHeight = 600;
    public const float Inset = 70;
    public const float CoverGap = 44;
    public const float BoardHeight = 84;

    /// <summary>How far above the foot of the board a cover stands, on its top.</summary>
    public const float Standing = 60;

    private const float TitleHeight = 120;
    private const float Headroom = 30;

    private static readonly TextStyle TitleStyle = new(Theme.HeadingFont, 76, Theme.Ink)
    {
        Alignment = Anchor.Left,
        Wraps = false,
    };

    private Image? _ornament;

    protected ShelfRow(bool hasTitle)
    {
        (AnchorMin, AnchorMax, Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.TopLeft);
        var height = hasTitle ? RowHeight : RowHeight - TitleHeight;
        SizeDelta = new Vector2(0, height);
        Content = new Row(CoverGap) { Padding = new Padding(Inset, Headroom, Inset, Standing), Alignment = Anchor.Bottom };
        var scroll = new ScrollView(Axes.Horizontal, Content) { Name = "Row" };
        this.With(
            new Image("lobby-shelf") { Fit = ImageFit.Stretch }.Fill(0, height - BoardHeight, 0, 0),
            scroll.Fill(0, hasTitle ? TitleHeight : 0, 0, 0),
            TitleLine.At(Anchor.TopLeft, Inset - 6, 0));
        TitleLine.Active = hasTitle;
        Title.MaxSize = new Vector2(1500, TitleHeight);
    }

    /// <summary>
    /// Stands a thing of the room on the board after the last cover, once: it scrolls with the covers, so that none
    /// ever hides it, and a shelf too short for it shows it only when scrolled to its end.
    /// </summary>
    public void StandOrnament(string pictureId, float height)
    {
        _ornament = new Image(pictureId) { Name = "Ornament", IgnoresTaps = true };
        var shape = _ornament.Sprite?.Size ?? Vector2.One;
        Content.Add(_ornament.Sized(height * shape.X / shape.Y, height));
    }

    /// <summary>The title and whatever stands beside it.</summary>
    protected Row TitleLine { get; } = new(Theme.Gap / 2) { Alignment = Anchor.Left };

    protected Label Title { get; } = new(TitleStyle);

    /// <summary>The covers, in the order added, and the ornament after them.</summary>
    protected Row Content { get; }

    /// <summary>Stands a cover at the end of the row, before the ornament.</summary>
    protected void Stand(Node cover)
    {
        Content.Add(cover);
        if (_ornament is not null)
        {
            Content.Add(_ornament);
        }
    }
}
