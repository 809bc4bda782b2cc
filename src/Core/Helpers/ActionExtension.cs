using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Helpers;

/// <summary>Calls callbacks that may be unset, and calls them later.</summary>
public static class ActionExtension
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T param1) => action?.Invoke(param1);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 param1, T2 param2) =>
        action?.Invoke(param1, param2);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 param1, T2 param2, T3 param3) =>
        action?.Invoke(param1, param2, param3);

    public static void SafeInvoke<T1, T2, T3, T4>(
        this Action<T1, T2, T3, T4>? action, T1 param1, T2 param2, T3 param3, T4 param4) =>
        action?.Invoke(param1, param2, param3, param4);

    /// <summary>Calls the action after a delay, unless its owner is hidden or destroyed before.</summary>
    public static void StartWithDelay(this Node owner, float delay, Action action) =>
        owner.WhileActive.Run(() => WaitAndDo(delay, action));

    /// <summary>Calls the action after some seconds of game time, and in the next frame at the earliest.</summary>
    public static async Task WaitAndDo(float time, Action action)
    {
        await Wait.Seconds(time);
        action();
    }

    /// <summary>Whether a lies above b and below c.</summary>
    public static bool ExclusiveBetween(this IComparable a, IComparable b, IComparable c) =>
        a.CompareTo(b) > 0 && a.CompareTo(c) < 0;
}
