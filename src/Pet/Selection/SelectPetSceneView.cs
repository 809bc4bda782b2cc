/*
 * Builds the garden and turns what the child does into events for a listener. OnStart wires up the
 * puppies, the Take button, the name input and the skins panel, then announces the start. A tapped
 * puppy goes through Choose, which records its id and selects it, and the Take button later sends
 * the recorded id. CurrentSelectedPet stays null until TakePet, so a puppy can be chosen without
 * having been taken.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Core.Widgets;
using Plumfeld.Data;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Puppy;

namespace Plumfeld.Pet.Selection;

/// <summary>The garden in which the child meets the puppies, and chooses, dresses and names one.</summary>
public sealed partial class SelectPetSceneView : Node
{
    /// <summary>
    /// Skin ids count from 0, so this cannot be mistaken for a puppy.
    /// </summary>
    private const int NoPet = -1;
    private const float FadeSeconds = 0.5f;
    private const float MessageWidth = 1300;
    private const float ControlsLift = 66;
    private const float TakeWidth = 560;
    private const float TakeBeatScale = 1.06f;

    private readonly PuppyChorus _chorus;
    private readonly PuppyLawn _lawn;
    /// <summary>
    /// Holds what must make room for the skins sheet: the lawn, the messages, the Take button and
    /// the name input. The backdrop lies outside it and keeps its full width.
    /// </summary>
    private readonly Node _petArea = new Node().Fill();
    private readonly SpeechBubble _bigMessage = new("happy-heart", Theme.Body with { Size = 68 }, MessageWidth);
    private readonly SpeechBubble _smallMessage = new("puppy-head", Theme.Body, MessageWidth);
    private readonly PillButton _collectButton = new("Take", Icons.Paw, Theme.Reward) { TapSound = Sounds.Confirm };
    private readonly PetNameInput _nameInput = new();

    public SelectPetSceneView()
    {
        _chorus = new PuppyChorus(new PuppyVoice(Stage, Lifetime));
        _lawn = new PuppyLawn(Stage.Content.ReadPetAnimations(), _chorus);
        _bigMessage.Active = _smallMessage.Active = _collectButton.Active = false;
        (_collectButton.Label.Term, _collectButton.Opacity) = ("selection.take", 0);
        this.Named("Garden").Fill().With(
            new Backdrop("backdrop-garden"),
            _petArea.With(
                _lawn,
                _bigMessage.Named("Message").At(Anchor.Top, 0, -Theme.Margin),
                _smallMessage.Named("Message").At(Anchor.Top, 0, -Theme.Margin),
                _collectButton.Sized(TakeWidth, RoundButton.UsualSize).At(Anchor.Bottom, 0, ControlsLift),
                _nameInput.At(Anchor.Bottom, 0, ControlsLift)),
            BuildSkinsSheet());
    }

    public event Action? SceneStartEvent;
    public event Action<int>? SelectPetEvent;
    public event Action<int>? TakePetEvent;
    public event Action<string>? SelectNamePetEvent;

    /// <summary>The skin that the chosen puppy wears, counted from 0.</summary>
    public int CurrentSelectedPetId { get; private set; } = NoPet;

    /// <summary>The puppy that was taken aside to be dressed.</summary>
    public SelectDogController? CurrentSelectedPet { get; private set; }

    /// <summary>Ends when every puppy wears its own coat.</summary>
    public Task LoadPuppies() => Task.WhenAll(_lawn.Puppies.Select(
        async puppy => puppy.Figure.Material = await PuppyFigure.LoadSkin(puppy.PetSkinId)));

    public void InviteToChoose() => _lawn.Invite();

    public void ShowTutorialMessage(string text, bool isLarge)
    {
        var shown = isLarge ? _bigMessage : _smallMessage;
        // A text that is already showing is left alone. The same line is said for each puppy the
        // child taps, and it would otherwise fade in anew every time.
        if (!shown.Active || shown.Label.Text != text)
        {
            (_bigMessage.Active, _smallMessage.Active) = (isLarge, !isLarge);
            (shown.Label.Text, shown.Opacity) = (text, 0);
            shown.FadeTo(1, FadeSeconds);
        }
    }

    public void ShowTakeButton()
    {
        // This runs again for each puppy or coat tapped, so the former fade and beat are stopped
        // and the scale goes back to 1 before new ones begin.
        _collectButton.StopTweens();
        (_collectButton.Active, _collectButton.IgnoresTaps, _collectButton.Scale) = (true, false, Vector2.One);
        _collectButton.FadeTo(1, FadeSeconds);
        _collectButton.ScaleTo(TakeBeatScale, FadeSeconds, Ease.InOutSine).BackAndForth();
    }

    /// <summary>From now on the puppies no longer answer taps.</summary>
    public void HideTakeButton()
    {
        foreach (var puppy in _lawn.Puppies)
        {
            puppy.IsLocked = true;
        }

        _collectButton.StopTweens();
        // The button stays active for the half second of its fade. Without this, a second tap in
        // that time would raise TakePetEvent again and skip the choice of skins.
        _collectButton.IgnoresTaps = true;
        _collectButton.FadeTo(0, FadeSeconds).Then(() => _collectButton.Active = false);
    }

    /// <summary>
    /// Uses the skin id as an index, as Choose does, so the lawn must keep its puppies in the order
    /// of their ids, from 0 without gaps.
    /// </summary>
    public void TakePet(int skinId) => _lawn.SingleOut(CurrentSelectedPet = _lawn.Puppies[skinId]);

    public void ShowNameInput() => _nameInput.Show();

    public void SetPetSoundsState(bool isOn) => _chorus.IsOn = isOn;

    protected override void OnStart()
    {
        foreach (var puppy in _lawn.Puppies)
        {
            puppy.SelectPetEvent += Choose;
        }

        // The id is read at the tap, not here, so the button sends the puppy chosen last or the
        // coat put on last.
        _collectButton.Tapped = () => TakePetEvent?.Invoke(CurrentSelectedPetId);
        _nameInput.NameAcceptedEvent += name => SelectNamePetEvent?.Invoke(name);
        _skins.ApplySkinTapEvent += card => ApplySkinTapEvent?.Invoke(card);
        // Raised last, when the handlers above are in place. It comes once, so a listener must
        // have subscribed before this node starts.
        SceneStartEvent?.Invoke();
    }

    private void Choose(int skinId)
    {
        // Recorded before the event, since a listener may show the Take button, which sends this
        // id.
        CurrentSelectedPetId = skinId;
        _lawn.PointAt(_lawn.Puppies[skinId]);
        SelectPetEvent?.Invoke(skinId);
        foreach (var puppy in _lawn.Puppies)
        {
            // The tapped puppy gets true. The one chosen before gets false and goes back to
            // idling; for the others nothing changes and their setter returns early.
            puppy.IsSelected = puppy.PetSkinId == skinId;
        }
    }
}
