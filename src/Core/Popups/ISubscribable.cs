namespace Plumfeld.Core.Popups;

/// <summary>Attaches its handlers to the events that it listens to.</summary>
public interface ISubscribable
{
    void Subscribe();
}
