using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Video;

namespace Plumfeld.Pet.Ar;

/// <summary>The camera view's controls: the switch between room and camera, and the search with its filling ring.</summary>
/// <remarks>It also carries the camera's picture and the puppy's holder, which the room lays under its controls.</remarks>
public sealed class ARView : Node
{
    public const float SwitchSize = RoundButton.UsualSize;

    private readonly PictureButton _switchARModeButton = new("CameraSwitch", Theme.Paint, new Vector2(SwitchSize), inset: 22);
    private readonly PictureButton _searchButton = new("Search", Theme.Reward, new Vector2(SwitchSize), inset: 22);
    private readonly SearchRing _fillSearchImage = new();
    private readonly Node _searchIndicator = new() { Name = "Searching", Active = false, IgnoresTaps = true };
    private float _searchSeconds;
    private float _searched;

    public ARView()
    {
        _switchARModeButton.Picture.Sprite = Stage.Content.Picture(Icons.Camera);
        _searchButton.Picture.Sprite = Stage.Content.Picture(Icons.Search);
        _searchIndicator.Sized(SwitchSize * 1.3f).At(Anchor.Centre).With(_fillSearchImage.At(Anchor.Centre).Sized(SwitchSize * 1.3f));
        SearchButton = new Node { Name = "SearchSpot", Active = false }.Sized(SwitchSize * 1.3f).With(
            _searchIndicator, _searchButton.At(Anchor.Centre));
        this.Named("Camera").Sized(SwitchSize).With(_switchARModeButton.Fill());
        _switchARModeButton.Tapped = () => SwitchModeTapEvent?.Invoke();
        _searchButton.Tapped = () => SearchTapEvent?.Invoke();
        SetSearchFill(0);
        Picture.With(Zoom.Fill(), PetHolder);
    }

    public event Action? SwitchModeTapEvent;

    public event Action? SearchTapEvent;

    public event Action? ScaleUpTapEvent;

    public event Action? ScaleDownTapEvent;

    public Node SwitchButton => _switchARModeButton;

    /// <summary>The search button with its ring, for the room to place at the bottom of the camera view.</summary>
    public Node SearchButton { get; }

    /// <summary>The camera view's controls came (true) or went (false), for the room to make way for them.</summary>
    public event Action<bool>? ControlsShownEvent;

    /// <summary>The camera's picture, filling the window under the controls.</summary>
    public CameraPicture Picture { get; } = new CameraPicture { Name = "CameraPicture", Active = false }.Fill();

    /// <summary>Where the puppy stands in the camera view, from the picture's bottom left corner.</summary>
    public Node PetHolder { get; } = new Node { Name = "PetHolder", Active = false, IgnoresTaps = true }.At(Anchor.BottomLeft);

    public ZoomARPerson Zoom { get; } = new();

    public bool IsSearching => _searchIndicator.Active;

    /// <summary>A tap that reached the search button through something laid over it, as the tutorial's light.</summary>
    public void PressSearch()
    {
        if (SearchButton.Active && _searchButton.Interactable)
        {
            SearchTapEvent?.Invoke();
        }
    }

    public void OnScaleUpTapEvent() => ScaleUpTapEvent?.Invoke();

    public void OnScaleDownTapEvent() => ScaleDownTapEvent?.Invoke();

    public void StartSearch(float searchTime)
    {
        (_searchIndicator.Active, _searchButton.Interactable, _searchSeconds) = (true, false, searchTime);
        SetSearchFill(_searched = 0);
    }

    public void StopSearch()
    {
        (_searchButton.Interactable, _searchIndicator.Active) = (true, false);
        SetSearchFill(_searched = 0);
    }

    public void SettingsSwitchButton(bool isAr) =>
        _switchARModeButton.Picture.Sprite = Stage.Content.Picture(isAr ? Icons.Paw : Icons.Camera);

    public void SetActiveUIAR(bool isAr)
    {
        StopSearch();
        SearchButton.Active = isAr;
        SettingsSwitchButton(isAr);
        ControlsShownEvent?.Invoke(isAr);
    }

    protected override void OnStart() => WhileActive.EveryFrame(() =>
    {
        if (IsSearching && _searched < _searchSeconds)
        {
            _searched += Stage.Time.Delta;
            SetSearchFill(Math.Min(1, _searched / _searchSeconds));
        }
    });

    private void SetSearchFill(float amount) => _fillSearchImage.Amount = amount;
}
