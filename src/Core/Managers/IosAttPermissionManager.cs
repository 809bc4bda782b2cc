namespace Plumfeld.Core.Managers;

/// <summary>The consent to tracking across other companies' apps. This system has no such prompt, so it never asks.</summary>
public sealed class IosAttPermissionManager
{
    private readonly TaskCompletionSource<bool> _popupClosedCompletionSource = new();

    public Action? AttPermissionCallback { get; set; }

    /// <summary>Returns at once: with no prompt there is no answer to call back with.</summary>
    public Task CheckAttPermission(Action callback) => Task.CompletedTask;

    public bool IsNeedShowSystemAttPermission() => false;

    /// <summary>Never ends here, as no prompt is ever shown to be closed.</summary>
    public Task OnAuthorizationRequestDoneAsync() => _popupClosedCompletionSource.Task;
}
