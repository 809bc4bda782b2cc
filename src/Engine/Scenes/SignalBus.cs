/*
 * Delivers signals at once, on the caller's stack, to handlers kept in one immutable list per
 * signal type. A type must be declared before anything else is done with it, since subscribing,
 * unsubscribing and firing look up its list through HandlersOf, which throws when there is none.
 */
using System.Collections.Immutable;

namespace Plumfeld.Engine.Scenes;

/// <summary>Carries messages between parts that do not know each other. A signal's type is its address.</summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, ImmutableList<Delegate>> _handlers = [];

    public SignalBus Declare<TSignal>()
    {
        // Throws on a second declaration, which would otherwise drop the handlers.
        _handlers.Add(typeof(TSignal), []);
        return this;
    }

    public void Subscribe<TSignal>(Action handler) => Add<TSignal>(handler);

    public void Subscribe<TSignal>(Action<TSignal> handler) => Add<TSignal>(handler);

    public void Unsubscribe<TSignal>(Action handler) => Remove<TSignal>(handler);

    public void Unsubscribe<TSignal>(Action<TSignal> handler) => Remove<TSignal>(handler);

    public void Fire<TSignal>() where TSignal : new() => Fire(new TSignal());

    /// <summary>Calls those who are subscribed at this moment, in order. With nobody, the signal is dropped.</summary>
    public void Fire<TSignal>(TSignal signal)
    {
        // A handler that subscribes or unsubscribes here replaces the stored list, not the one
        // being walked, so the change counts from the next Fire. An exception ends the loop before
        // the later handlers.
        foreach (var handler in HandlersOf<TSignal>())
        {
            (handler as Action)?.Invoke();
            (handler as Action<TSignal>)?.Invoke(signal);
        }
    }

    private void Add<TSignal>(Delegate handler) => _handlers[typeof(TSignal)] = HandlersOf<TSignal>().Contains(handler)
        ? throw new InvalidOperationException($"This handler is already subscribed to {typeof(TSignal).Name}.")
        : HandlersOf<TSignal>().Add(handler);

    private void Remove<TSignal>(Delegate handler) =>
        _handlers[typeof(TSignal)] = HandlersOf<TSignal>().Remove(handler);

    private ImmutableList<Delegate> HandlersOf<TSignal>() => _handlers.GetValueOrDefault(typeof(TSignal))
        ?? throw new InvalidOperationException($"The signal {typeof(TSignal).Name} was never declared.");
}
