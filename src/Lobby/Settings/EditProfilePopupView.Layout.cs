/*
 * Builds the popup's content as a single tree: the avatar grid and the form share a row in a
 * padded panel, and a scaling wrapper fits that panel to the window.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Settings;

// How the popup reads: the faces in a grid on the left, and beside them the name, the age and Save, one under another.
public sealed partial class EditProfilePopupView
{
    /// <summary>
    /// With toggles of side 250, a row takes 4 × 250 + 3 × 28 = 1084, so eight faces make two rows.
    /// </summary>
    private const int AvatarColumns = 4;
    private const float AvatarGap = 28;
    private const float FieldWidth = 640;

    private static readonly TextStyle Caption = Theme.Small with { Alignment = Anchor.Left, Wraps = false };

    private Node Dialog()
    {
        _nameInputField.Placeholder.Term = "profile.name_hint";
        _saveButton.Label.Term = "profile.save";
        var avatars = new Grid
        {
            Name = "Avatars",
            CellSize = new Vector2(AvatarToggleView.Side),
            Spacing = new Vector2(AvatarGap),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = AvatarColumns,
        }.With(_avatarToggles);
        // The two empty nodes set the age apart from the name, and Save apart from both, by more
        // than the column's even spacing.
        var form = new Column(20) { Alignment = Anchor.Left }.With(
            new Label(Caption) { Term = "profile.name", MaxSize = new Vector2(FieldWidth, 80) },
            _nameInputField.Sized(FieldWidth, Theme.TouchSize),
            new Node().Sized(FieldWidth, 16),
            new Label(Caption) { Term = "profile.age", MaxSize = new Vector2(FieldWidth, 80) },
            _ageDropdown.Sized(FieldWidth, Theme.TouchSize),
            new Node().Sized(FieldWidth, 40),
            _saveButton.Sized(FieldWidth, Theme.TouchSize));
        var panel = new Panel { Padding = 72 }.With(new Row(72) { avatars, form }, _removeProfileButton);
        // The insets keep 240 clear at the sides and 60 above and below, and the scale cap stops a
        // large window from blowing the panel up past 1.15.
        return new FitInside(panel, largestScale: 1.15f).Fill(240, 60, 240, 60);
    }
}
