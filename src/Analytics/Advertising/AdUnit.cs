using Plumfeld.Analytics.Advertising.Mediation;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Analytics.Advertising;

/// <summary>Keeps one full-screen ad of a unit loaded, and tries failed loads again after a growing pause.</summary>
internal sealed class AdUnit(Stage stage, IAdMediation mediation, string id)
{
    private const int MostDoublings = 6;

    private bool _isLoading;

    public event Action? Loaded;

    public bool IsReady => mediation.IsReady(id);

    public bool IsShowing { get; private set; }

    public void Load()
    {
        if (!_isLoading && !IsReady)
        {
            stage.Run(LoadUntilReady);
        }
    }

    /// <summary>Shows the loaded ad, and asks for the next once it has gone.</summary>
    public async Task<AdOutcome> Show(string placement)
    {
        IsShowing = true;
        try
        {
            return await mediation.Show(id, placement);
        }
        catch (Exception exception)
        {
            // The caller may have locked the screen: it must get an answer whatever went wrong.
            Log.Error(exception);
            return AdOutcome.NotDisplayed;
        }
        finally
        {
            IsShowing = false;
            Load();
        }
    }

    private async Task LoadUntilReady()
    {
        _isLoading = true;
        try
        {
            for (var failures = 1; !await mediation.Load(id); failures++)
            {
                await Wait.Seconds(1 << Math.Min(failures, MostDoublings));
            }
        }
        finally
        {
            _isLoading = false;
        }

        Loaded?.Invoke();
    }
}
