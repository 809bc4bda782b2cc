/*
 * Builds the arrangement of the preview: the enlarged cover on the left and a sheet with title,
 * description, skills and buttons on the right. Layout runs once, from the constructor, and
 * returns the row for the view to fit into its space. On the way it fills the two skill lists that
 * InitSkills later works through.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Lobby.Books;

namespace Plumfeld.Lobby.Preview;

// The cover on the left; on the right a sheet with the words, the skills and the three ways to begin.
public sealed partial class PreviewStoryView
{
    private const float SheetWidth = 1380;
    /// <summary>
    /// The sheet's width less its padding of 64 on both sides: 1380 - 128 = 1252.
    /// </summary>
    private const float TextWidth = SheetWidth - 2 * 64;

    private static readonly TextStyle SkillStyle = Theme.Small with { Alignment = Anchor.Left, Wraps = false };

    private Node Layout()
    {
        // Two cells and the gap between them add up to exactly TextWidth.
        var skills = new Grid
        {
            CellSize = new Vector2((TextWidth - Theme.Gap) / 2, 90),
            Spacing = new Vector2(Theme.Gap, 18),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 2,
            Alignment = Anchor.TopLeft,
        };
        for (var i = 0; i < SkillLines; i++)
        {
            var label = new Label(SkillStyle) { MaxSize = new Vector2(skills.CellSize.X - 120, 80) };
            var line = new Row(20) { Alignment = Anchor.Left, Padding = new Padding(20, 0) }.With(
                new Image(Art.Star).Sized(64),
                label);
            // Hidden until InitSkills has a skill for it. Group and label are added in the same
            // pass, so one index finds both in their lists.
            var group = new Box(Theme.Well, Box.Round) { Name = $"Skill{i}", Active = false }.With(line.Fill());
            skills.Add(group);
            _previewSkillGroups.Add(group);
            _previewSkills.Add(label);
        }

        _previewTitle2.MaxSize = new Vector2(TextWidth, 220);
        _previewPoemDescription.MaxSize = new Vector2(TextWidth, 260);
        var sheet = new Panel { Padding = 64, Alignment = Anchor.TopLeft }.With(
            _previewTitle2,
            _previewPoemDescription,
            skills,
            new Row(Theme.Gap) { _previewReadButton, _previewPlayAudioButton, _previewPlayAudioNonstopButton });
        sheet.Width = SheetWidth;
        // The width is fixed and the height follows the content, so a long description makes the
        // sheet taller.
        sheet.Hugs = Axes.Vertical;

        _cover.Scale = new Vector2(CoverScale);
        // The slot has the size of the scaled cover, so that the row sets aside the room that the
        // cover really takes up.
        var coverSlot = new Node().Sized(BookFace.CoverSize.X * CoverScale, BookFace.CoverSize.Y * CoverScale)
            .With(_cover.At(Anchor.Centre));
        return new Row(96) { coverSlot, sheet }.Named("PreviewLayout");
    }
}
