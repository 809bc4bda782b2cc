namespace Plumfeld.Core.Popups;

/// <summary>Detaches what <see cref="ISubscribable.Subscribe"/> attached.</summary>
public interface IUnsubscribable
{
    void Unsubscribe();
}
