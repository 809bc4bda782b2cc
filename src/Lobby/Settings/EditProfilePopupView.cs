/*
 * Keeps two sets of values side by side: the Current properties hold what was last filled in or
 * saved, while the child's edits live only in the controls. The Set methods write both, so a
 * freshly filled popup shows no difference. An edit leads to CheckSaveButtonState, which compares
 * the two and wakes or rests Save. Saving copies the controls into the Current properties before
 * it raises its event, so a listener reads the new values from there. The popup stores nothing
 * beyond itself; its owner fills it before showing it.
 */
using System.Globalization;
using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Settings;

/// <summary>The child's profile: a face to choose, the name and the age. Save wakes once something differs.</summary>
public sealed class EditProfilePopupView : SettingsPopup
{
    public const int NameLength = 16;

    /// <summary>
    /// Fixes how many faces are offered, whatever the atlas holds: a shorter atlas leaves the last
    /// toggles without a picture, and sprites past the eighth are not shown.
    /// </summary>
    private const int AvatarCount = 8;
    private const int AvatarColumns = 4;
    private const float AvatarGap = 28;
    private const float FieldWidth = 640;

    private static readonly TextStyle Caption = Theme.Small with { Alignment = Anchor.Left, Wraps = false };

    private readonly BackButton _backButton = new();
    private readonly PillButton _saveButton = new("Save", Icons.Check, Theme.Go) { TapSound = Sounds.Confirm };

    // There is one child's profile so far, and so none to remove.
    private readonly Button _removeProfileButton = new() { Name = "RemoveProfile", Active = false };
    private readonly TextField _nameInputField = new("NameField") { MaxLength = NameLength };
    private readonly Chooser _ageDropdown = new("AgeChooser");
    /// <summary>
    /// A toggle's place in this list is its avatar id, which ShowAvatarPictures hands out.
    /// </summary>
    private readonly List<AvatarToggleView> _avatarToggles =
        [.. Enumerable.Range(0, AvatarCount).Select(_ => new AvatarToggleView())];
    /// <summary>
    /// Null until the load ends. Toggles filled before then get their ids but no picture.
    /// </summary>
    private SpriteAtlas? _avatarsSpriteAtlas;

    public EditProfilePopupView()
        : base("EditProfile")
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
        var form = new Column(20) { Alignment = Anchor.Left }.With(
            new Label(Caption) { Term = "profile.name", MaxSize = new Vector2(FieldWidth, 80) },
            _nameInputField.Sized(FieldWidth, Theme.TouchSize),
            new Node().Sized(FieldWidth, 16),
            new Label(Caption) { Term = "profile.age", MaxSize = new Vector2(FieldWidth, 80) },
            _ageDropdown.Sized(FieldWidth, Theme.TouchSize),
            new Node().Sized(FieldWidth, 40),
            _saveButton.Sized(FieldWidth, Theme.TouchSize));
        var panel = new Panel { Padding = 72 }.With(new Row(72) { avatars, form }, _removeProfileButton);

        // The back button sits beside the scaling wrapper, not in it, so it keeps its size when
        // the panel shrinks.
        Card.With(new FitInside(panel, largestScale: 1.15f).Fill(240, 60, 240, 60), _backButton);
        Bind();
        Run(async () =>
        {
            _avatarsSpriteAtlas = await Stage.Content.Load<SpriteAtlas>(Art.Avatars);
            // The profile may have been filled in before the faces arrived, so the pictures are
            // set again here. Ids stay the same and the selection is not touched.
            ShowAvatarPictures();
        });
    }

    public event Action? BackButtonTapEvent;

    public event Action? SaveButtonTapEvent;

    public event Action? RemoveProfileButtonTapEvent;

    public event Action<string>? NameInputFieldValueChangedEvent;

    public event Action<int>? AgeDropdownValueChangedEvent;

    /// <summary>The name as it was last filled in or saved.</summary>
    public string CurrentProfileName { get; private set; } = "";

    /// <summary>
    /// A place in the list given to InitAgeDropdown, not a number of years.
    /// </summary>
    public int CurrentAge { get; private set; }

    public int CurrentAvatarId { get; private set; }

    /// <summary>
    /// Falls back to the current id when no toggle is on. A stored id of 9, say, matches none of
    /// the toggles 0 to 7, so the avatar counts as unchanged and saving keeps the 9.
    /// </summary>
    private int SelectedAvatarId => _avatarToggles.Find(toggle => toggle.IsSelected)?.CurrentId ?? CurrentAvatarId;

    /// <summary>Offers the ages in order. The last reads as that age or older.</summary>
    public void InitAgeDropdown(IReadOnlyList<int> ages) => _ageDropdown.Options = [.. ages.Select((age, index) =>
        age.ToString(CultureInfo.InvariantCulture) + (index == ages.Count - 1 ? "+" : ""))];

    public void SetProfileName(string name)
    {
        CurrentProfileName = name;
        _nameInputField.Text = name;
    }

    /// <param name="age">The place of the age in the list.</param>
    public void SetProfileAge(int age)
    {
        CurrentAge = age;
        _ageDropdown.Value = age;
    }

    public void SetProfileAvatar(int avatarId)
    {
        CurrentAvatarId = avatarId;
        // Must come before the selection, because this gives the toggles their ids. Until it has
        // run once they all hold 0, and choosing avatar 0 would switch on all eight.
        ShowAvatarPictures();
        _avatarToggles.ForEach(toggle => toggle.UpdateSelectedId(avatarId));
    }

    public void ShopPopup()
    {
        // What the fields hold now is the starting point, so fill them in before this call.
        SetSaveButtonState(false);
        Show();
    }

    public void HidePopup() => Hide();

    public void SetSaveButtonState(bool isActive) => _saveButton.Interactable = isActive;

    /// <summary>
    /// One difference is enough, and undoing it puts Save back to rest: age 3 changed to 4 wakes
    /// it, and back to 3 rests it. Names are compared character by character, so a change of case
    /// counts.
    /// </summary>
    public void CheckSaveButtonState() => SetSaveButtonState(
        SelectedAvatarId != CurrentAvatarId
        || _ageDropdown.Value != CurrentAge
        || _nameInputField.Text != CurrentProfileName);

    private void Bind()
    {
        _backButton.Tapped = () => BackButtonTapEvent?.Invoke();
        _saveButton.Tapped = Save;
        _removeProfileButton.Tapped = () => RemoveProfileButtonTapEvent?.Invoke();
        _nameInputField.Changed += name =>
        {
            // Listeners hear of the edit first, so the check that follows has the last word on the
            // Save button.
            NameInputFieldValueChangedEvent?.Invoke(name);
            CheckSaveButtonState();
        };
        _ageDropdown.Changed += age =>
        {
            AgeDropdownValueChangedEvent?.Invoke(age);
            CheckSaveButtonState();
        };
        _avatarToggles.ForEach(toggle => toggle.AvatarTapEvent += ChooseAvatar);
    }

    private void ShowAvatarPictures()
    {
        foreach (var (id, toggle) in _avatarToggles.Index())
        {
            toggle.SetSprite(_avatarsSpriteAtlas?.Sprites.ElementAtOrDefault(id), id);
        }
    }

    /// <summary>
    /// Telling every toggle the chosen id switches the old one off as the new one goes on.
    /// CurrentAvatarId waits for Save.
    /// </summary>
    private void ChooseAvatar(int avatarId)
    {
        _avatarToggles.ForEach(toggle => toggle.UpdateSelectedId(avatarId));
        CheckSaveButtonState();
    }

    // The popup stays open, so that a child sees the new face and name take their places on the panel.
    private void Save()
    {
        // All three values are taken over before the check, which then finds no difference and
        // rests Save, and before the event, whose listeners read them.
        CurrentAge = _ageDropdown.Value;
        (CurrentProfileName, CurrentAvatarId) = (_nameInputField.Text, SelectedAvatarId);
        CheckSaveButtonState();
        SaveButtonTapEvent?.Invoke();
    }
}
