using Plumfeld.Core.Effects;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Core.Popups;

/// <summary>The one stack of dialogs, and the overlays that lie above every scene.</summary>
public sealed partial class PopupManager(Stage stage, BasePopupView.PopupFactory popupFactory, DebugOptions debugOptions)
    : IInitializable, ILateDisposable
{
    private readonly Node _popupLayer = new Node().Fill();
    private readonly List<BasePopupView> _windows = [];
    private readonly HashSet<Type> _loadPopupList = [];

    /// <summary>A view of this type was pushed.</summary>
    public event Action<Type>? PopupOpenEvent;

    public event Action? PopupCloseEvent;

    /// <summary>False when a view opens, true when the last one has closed.</summary>
    public event Action<bool>? FocusChangeEvent;

    /// <summary>The open views, the top one last.</summary>
    public IReadOnlyList<BasePopupView> Windows => _windows;

    public BasePopupView? GetCurrentPopupView => _windows.LastOrDefault();

    public bool IsPopupOpened => _windows.Count > 0 || _loadPopupList.Count > 0 || IsLoaderActive;

    public EffectController Effects { get; } = new();

    public Vector2 CanvasSize => stage.Canvas.Size;

    public Vector2 GameScreenSize => _popupLayer.Size * _popupLayer.Scale;

    public void Initialize()
    {
        stage.Canvas.With(
            _fadeForPopup, _popupLayer, _shopLoader, _sceneLoader, _loadingSplash, _fadeImage, Effects, _exceptionImage);
        if (debugOptions.IsDebugBuild)
        {
            stage.Journal.Written += FlashOnException;
        }
    }

    public void LateDispose() => stage.Journal.Written -= FlashOnException;

    /// <summary>The top view if it is a <typeparamref name="T"/>, else a new one; none while one is being made.</summary>
    public Task<T?> GetView<T>() where T : BasePopupView => GetView(popupFactory.Create<T>);

    /// <inheritdoc cref="GetView{T}()"/>
    public Task<T?> GetView<T>(string path) where T : BasePopupView => GetView(() => popupFactory.Create<T>(path));

    public bool Contains<T>() => _windows.Exists(view => view.GetType() == typeof(T));

    public int GetOpenedWindowsCount() => _windows.Count;

    public bool BackAvailable() => !_isScreenFading && _windows.Count == 0;

    /// <summary>Closes a view wherever it lies in the stack.</summary>
    public void Close(BasePopupView? view)
    {
        if (view is null or { IsDestroyed: true })
        {
            return;
        }

        if (!_windows.Contains(view))
        {
            Log.Error("no popup found");
            return;
        }

        // A view that is on its way out must not ask again from inside its own hooks.
        view.PopupManagerRequestCloseEvent -= Close;
        Hook(view.OnExit);
        _windows.Remove(view);
        ReactivateTop();
        view.CloseAndDestroy();
        PopupCloseEvent?.Invoke();
        if (!IsPopupOpened)
        {
            FocusChangeEvent?.Invoke(true);
        }
    }

    /// <summary>Closes the top view without the stack's events.</summary>
    public void Close1()
    {
        if (Pop() is { } view)
        {
            Hook(view.OnExit);
            view.CloseAndDestroy();
            ReactivateTop();
        }
    }

    /// <summary>Destroys every view, top first, without hooks and without the stack's events.</summary>
    public void CloseAll()
    {
        while (Pop() is { } view)
        {
            view.CloseAndDestroy();
        }
    }

    // The creation belongs to the app: its mark is cleared even if the scene that asked has gone.
    private Task<T?> GetView<T>(Func<Task<T>> create) where T : BasePopupView => stage.Lifetime.Start(async () =>
    {
        if (_loadPopupList.Contains(typeof(T)))
        {
            return null;
        }

        if (GetCurrentPopupView?.GetType() == typeof(T))
        {
            return (T)GetCurrentPopupView;
        }

        T view;
        _loadPopupList.Add(typeof(T));
        try
        {
            Push(view = await create());
        }
        finally
        {
            _loadPopupList.Remove(typeof(T));
        }

        PopupOpenEvent?.Invoke(typeof(T));
        FocusChangeEvent?.Invoke(false);
        return view;
    });

    private void Push(BasePopupView view)
    {
        view.PopupManagerRequestCloseEvent += Close;
        _popupLayer.Add(view);
        if (GetCurrentPopupView is { } top && (top.HideOnNewPopupOpen || view.HidePreviosWindow))
        {
            Close(top);
        }

        view.IndexInStack = _windows.Count;
        _windows.Add(view);
    }

    private BasePopupView? Pop()
    {
        var top = GetCurrentPopupView;
        _windows.Remove(top!);
        return top;
    }

    private void ReactivateTop()
    {
        GetCurrentPopupView?.Active = true;
        Hook(GetCurrentPopupView?.OnOpenBack);
    }

    // A hook that fails must not leave its view half closed.
    private void Hook(Action? hook) => stage.Journal.Guard(hook, static run => run?.Invoke());
}
