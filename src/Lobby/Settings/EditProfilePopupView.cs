using System.Globalization;
using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Settings;

/// <summary>The child's profile: a face to choose, the name and the age. Save wakes once something differs.</summary>
public sealed partial class EditProfilePopupView : SettingsPopup
{
    private const int NameLength = 16;
    private const int AvatarCount = 8;

    private readonly BackButton _backButton = new();
    private readonly PillButton _saveButton = new("Save", Icons.Check, Theme.Go) { TapSound = Sounds.Confirm };

    // There is one child's profile so far, and so none to remove.
    private readonly Button _removeProfileButton = new() { Name = "RemoveProfile", Active = false };
    private readonly TextField _nameInputField = new("NameField") { MaxLength = NameLength };
    private readonly Chooser _ageDropdown = new("AgeChooser");
    private readonly List<AvatarToggleView> _avatarToggles =
        [.. Enumerable.Range(0, AvatarCount).Select(id => new AvatarToggleView { Name = $"Avatar{id}" })];
    private readonly AvatarAtlas _avatarsSpriteAtlas = new();

    public EditProfilePopupView()
        : base("EditProfile")
    {
        Card.With(Dialog(), _backButton);
        Bind();
        _avatarsSpriteAtlas.Load(this, ShowAvatarPictures);
    }

    public event Action? BackButtonTapEvent;

    public event Action? SaveButtonTapEvent;

    public event Action? RemoveProfileButtonTapEvent;

    public event Action<string>? NameInputFieldValueChangedEvent;

    public event Action<int>? AgeDropdownValueChangedEvent;

    /// <summary>The name as it was last filled in or saved.</summary>
    public string CurrentProfileName { get; private set; } = "";

    public int CurrentAge { get; private set; }

    public int CurrentAvatarId { get; private set; }

    private int SelectedAvatarId => _avatarToggles.Find(toggle => toggle.IsSelected)?.CurrentId ?? CurrentAvatarId;

    /// <summary>Offers the ages in order. The last reads as that age or older.</summary>
    public void InitAgeDropdown(IReadOnlyList<int> ages) => _ageDropdown.Options = [.. ages.Select((age, index) =>
        age.ToString(CultureInfo.InvariantCulture) + (index == ages.Count - 1 ? "+" : ""))];

    public void SetProfileName(string name)
    {
        CurrentProfileName = name;
        _nameInputField.Text = name;
    }

    /// <param name="age">The place of the age in the list. Past its end, the last place, which reads as older.</param>
    public void SetProfileAge(int age)
    {
        // The age is what the list shows, so an untouched popup has nothing to save.
        _ageDropdown.Value = age;
        CurrentAge = _ageDropdown.Value;
    }

    public void SetProfileAvatar(int avatarId)
    {
        CurrentAvatarId = avatarId;
        ShowAvatarPictures();
        _avatarToggles.ForEach(toggle => toggle.UpdateSelectedId(avatarId));
    }

    /// <summary>Shows the popup as filled in, with Save asleep until something differs.</summary>
    public void ShopPopup()
    {
        SetSaveButtonState(false);
        Show();
    }

    public void HidePopup() => Hide();

    public void SetSaveButtonState(bool isActive) => _saveButton.Interactable = isActive;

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
            toggle.SetSprite(_avatarsSpriteAtlas[id], id);
        }
    }

    private void ChooseAvatar(int avatarId)
    {
        _avatarToggles.ForEach(toggle => toggle.UpdateSelectedId(avatarId));
        CheckSaveButtonState();
    }

    // The popup stays open, so that a child sees the new face and name take their places on the panel.
    private void Save()
    {
        CurrentAge = _ageDropdown.Value;
        (CurrentProfileName, CurrentAvatarId) = (_nameInputField.Text, SelectedAvatarId);
        CheckSaveButtonState();
        SaveButtonTapEvent?.Invoke();
    }
}
