using System.Runtime.ExceptionServices;
using Plumfeld.Engine;

namespace Plumfeld.Pet.Voice;

/// <summary>Runs a request on a worker and hands its failure back to the flow that asked.</summary>
/// <remarks>A flow that has ended never hears of it, so a child who leaves the room mid-turn sees and logs nothing.</remarks>
internal static class Offload
{
    public static async Task<T> Run<T>(Func<Task<T>> work)
    {
        var (value, failure) = await Stage.Current.Workers.Run(async () =>
        {
            try
            {
                return (await work(), (ExceptionDispatchInfo?)null);
            }
            catch (Exception exception)
            {
                return (default(T)!, ExceptionDispatchInfo.Capture(exception));
            }
        });
        failure?.Throw();
        return value;
    }
}
