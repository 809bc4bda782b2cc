namespace Plumfeld.Core.Popups;

/// <summary>What the puppy's first meeting needs of the parents' welcome: to open it, and to know when it is over.</summary>
public interface IWelcomeFlow
{
    /// <summary>Starts the welcome and returns at once. Where the welcome is switched off, only the answers are kept.</summary>
    void ShowPopup();

    /// <summary>Ends once the welcome has begun to close, was skipped, or could not be shown.</summary>
    Task WaitForCloseAsync();
}
