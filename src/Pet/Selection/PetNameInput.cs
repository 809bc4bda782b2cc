using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Selection;

/// <summary>The field for the puppy's name. Enter, the check button and a tap elsewhere all confirm it.</summary>
internal sealed class PetNameInput : Row
{
    private const string PresetName = "Plumfeld";
    private const int LongestName = 16;
    private const float FieldWidth = 820;
    private const float ArriveSeconds = 0.4f;

    /// <summary>The taps that follow the one on Take this closely were still meant for that button.</summary>
    private const float StrayTapSeconds = 1;

    private readonly TextField _field = new("PetName", Icons.Pencil, Theme.Number) { MaxLength = LongestName };
    private readonly RoundButton _confirmButton = new("ConfirmName", Icons.Check, Theme.Reward);
    private double _strayTapsEnd;

    public PetNameInput()
        : base(Theme.Gap)
    {
        Active = false;
        Add(_field.Sized(FieldWidth, RoundButton.UsualSize));

        // Pressing it takes the focus from the field, which is all that it has to do.
        Add(_confirmButton);
        _field.EndEdit += Confirm;
    }

    /// <summary>Raised once, with a name that is trimmed and not empty.</summary>
    public event Action<string>? NameAcceptedEvent;

    private bool IsStrayTap =>
        !Stage.Time.HasReached(_strayTapsEnd) && Stage.Pointers.Touches.Any(touch => touch.Hit != _confirmButton);

    public void Show()
    {
        (Active, Scale) = (true, Vector2.Zero);
        this.ScaleTo(1, ArriveSeconds, Ease.OutBack);
        _strayTapsEnd = Stage.Time.Now + StrayTapSeconds;
        _field.Text = PresetName;
        _field.SelectAll();
    }

    private void Confirm(string text)
    {
        // The field also loses its focus when the app closes, and that is no answer.
        if (!ActiveInTree)
        {
            return;
        }

        var name = text.Trim();
        if (name is "" || IsStrayTap)
        {
            _field.SelectAll();
            return;
        }

        _field.Interactable = false;
        Stage.Effects.Play(Sounds.Confirm);
        NameAcceptedEvent?.Invoke(name);
    }
}
