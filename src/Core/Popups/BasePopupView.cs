using Plumfeld.Core.Device;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Popups;

/// <summary>A dialog of the popup stack. It knows nothing of the stack: it raises events and the stack reacts.</summary>
public partial class BasePopupView : Node
{
    private const float ShowSeconds = 1;
    private const float FadeSeconds = 0.8f;

    private readonly Button _backgroundButton = new Button().Named("Background").Fill();
    private readonly Image _backImage = new();
    private Tween? _closeTweener;

    public BasePopupView() => this.Fill().With(_backgroundButton.With(Shade, _backImage));

    /// <summary>Closing has begun. Raised once, before any transition.</summary>
    public event Action? RequestCloseEvent;

    /// <summary>The view has been destroyed.</summary>
    public event Action? CloseEvent;

    /// <summary>Asks the stack to take the view out and destroy it.</summary>
    public event Action<BasePopupView>? PopupManagerRequestCloseEvent;

    public event Action? PopupStartFinishedEvent;

    /// <summary>What a tap on the background does.</summary>
    public Action? OnEscape { get; set; }

    /// <summary>Run by the stack just before it destroys the view.</summary>
    public Action? OnExit { get; set; }

    /// <summary>Run by the stack when this view is the top one after another has closed.</summary>
    public Action? OnOpenBack { get; set; }

    /// <summary>Escaping closes the view.</summary>
    public bool DefaultEscape { get; init; } = true;

    /// <summary>A tap on the background escapes.</summary>
    public bool EscapeOnBackPressed { get; init; }

    /// <summary>Opening this view closes the one on top of the stack.</summary>
    public bool HidePreviosWindow { get; init; } = true;

    /// <summary>A view opened over this one closes it.</summary>
    public bool HideOnNewPopupOpen { get; init; }

    /// <summary>How many views lay under this one when it was pushed.</summary>
    public int IndexInStack { get; internal set; }

    public float ButtonCooldown { get; init; } = 0.5f;

    /// <summary>False during a cooldown.</summary>
    public bool IsButtonsEnabled { get; private set; } = true;

    /// <summary>Dims the screen behind the dialog.</summary>
    protected Box Shade { get; } = new Box(Theme.Shade).Fill();

    protected bool IsClosing { get; private set; }

    public virtual void Initialize()
    {
        if (DefaultEscape)
        {
            OnEscape += Close;
        }
    }

    public virtual void ShowPopup(bool instant)
    {
        _closeTweener?.Stop();
        (Opacity, IgnoresTaps, Active) = (instant ? 1 : 0, false, true);
        _closeTweener = instant ? null : this.FadeTo(1, ShowSeconds);
        SubscribeBackgroundButton();
    }

    /// <summary>Fades the view away and lets taps through. It stays on the stack.</summary>
    public void Fade()
    {
        IgnoresTaps = true;
        _closeTweener?.Stop();
        _closeTweener = this.FadeTo(0, FadeSeconds);
    }

    public virtual void Close()
    {
        OnRequestCloseEvent();
        OnPopupManagerRequestCloseEvent();
    }

    public void SubscribeBackgroundButton()
    {
        if (EscapeOnBackPressed)
        {
            _backgroundButton.Tapped = _backgroundButton.Tapped - Escape + Escape;
        }
    }

    public void SubscribeBackgroundButton(Action action) => _backgroundButton.Tapped = action;

    public void UnsubscribeBackButton() => _backgroundButton.Tapped = null;

    public void InitBackImage(Sprite sprite)
    {
        _backImage.Sprite = sprite;
        _backImage.SetNativeSize();
    }

    public bool CheckIsTablet() => Stage.IsTablet();

    public void DisableButtonsForCooldown() => Run(async () =>
    {
        IsButtonsEnabled = false;
        await Wait.Seconds(ButtonCooldown);
        IsButtonsEnabled = true;
    });

    internal void CloseAndDestroy()
    {
        OnRequestCloseEvent();
        Destroy();
        Stage.FreeUnusedAssets();
        CloseEvent?.Invoke();
    }

    protected override void OnStart()
    {
        Initialize();
        PopupStartFinishedEvent?.Invoke();
    }

    protected void OnRequestCloseEvent()
    {
        UnsubscribeBackButton();
        if (!IsClosing)
        {
            IsClosing = true;
            RequestCloseEvent?.Invoke();
        }
    }

    protected void OnPopupManagerRequestCloseEvent() => PopupManagerRequestCloseEvent?.Invoke(this);

    private void Escape() => OnEscape?.Invoke();
}
