using System.ClientModel;
using System.Text.Json;

namespace Plumfeld.Pet.Voice;

/// <summary>The ways a request to the voice service fails, told in words that never carry what the service said.</summary>
/// <remarks>A service's own error text may quote the key it was sent, so only the status or the kind is told.</remarks>
internal static class VoiceFailure
{
    public static bool IsExpected(Exception exception) => exception is ClientResultException or HttpRequestException
        or OperationCanceledException or InvalidOperationException or JsonException or FormatException;

    public static string Describe(Exception exception, TimeSpan timeout) => exception switch
    {
        ClientResultException { Status: > 0 } refused => $"HTTP {refused.Status}",
        ClientResultException { InnerException: HttpRequestException unreachable } => Unreachable(unreachable),
        HttpRequestException unreachable => Unreachable(unreachable),
        OperationCanceledException or ClientResultException { InnerException: OperationCanceledException } =>
            $"no answer within {timeout.TotalSeconds:0.##} seconds",
        ClientResultException => "the service cannot be reached",
        _ => "the answer could not be read",
    };

    private static string Unreachable(HttpRequestException exception) =>
        $"the service cannot be reached ({exception.HttpRequestError})";
}
