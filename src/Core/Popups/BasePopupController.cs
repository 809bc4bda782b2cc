using Plumfeld.Engine.Scenes;

namespace Plumfeld.Core.Popups;

/// <summary>Drives one dialog: gets its view from the stack, holds it while it is open, and has it filled.</summary>
public abstract class BasePopupController(PopupManager popupManager) : IInitializable, ISubscribable, IUnsubscribable
{
    private BasePopupView? _basePopupView;
    private bool _popupAssetLoaded;

    /// <summary>Whether the shop loader shows while the view's template loads for the first time.</summary>
    protected virtual bool UseSplash => false;

    public virtual void Initialize()
    {
    }

    public abstract void Subscribe();

    public abstract void Unsubscribe();

    /// <summary>Gives none while such a view is being made, or while this controller holds one.</summary>
    protected Task<T?> GetView<T>() where T : BasePopupView => Hold(popupManager.GetView<T>);

    /// <inheritdoc cref="GetView{T}()"/>
    protected Task<T?> GetView<T>(string path) where T : BasePopupView => Hold(() => popupManager.GetView<T>(path));

    /// <summary>Hands out the held view and has it filled and shown.</summary>
    protected void ShowPopup<T>(out T? popupView) where T : BasePopupView
    {
        popupView = (T?)_basePopupView;
        if (popupView is null)
        {
            return;
        }

        try
        {
            ShowPopupWindow();
        }
        catch
        {
            // Left on the stack, a view without working buttons would block the screen for good.
            popupManager.Close(popupView);
            throw;
        }
    }

    /// <summary>Fills the view, subscribes to it and shows it.</summary>
    protected abstract void ShowPopupWindow();

    private async Task<T?> Hold<T>(Func<Task<T?>> getView) where T : BasePopupView
    {
        var view = await (UseSplash && !_popupAssetLoaded ? BehindLoader(getView) : getView());
        if (view is null || view == _basePopupView)
        {
            return null;
        }

        if (_basePopupView is not null)
        {
            // The held view lay deeper in the stack, which made a second one. Nobody would ever close that.
            popupManager.Close(view);
            return null;
        }

        (_basePopupView, _popupAssetLoaded) = (view, true);
        view.CloseEvent += () => _basePopupView = null;
        return view;
    }

    private async Task<T> BehindLoader<T>(Func<Task<T>> getView)
    {
        popupManager.ShowShopLoader();
        try
        {
            return await getView();
        }
        finally
        {
            popupManager.HideShopLoader();
        }
    }
}
