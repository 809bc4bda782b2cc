using System.Net;

namespace Plumfeld.Analytics.Sdk.Core;

/// <summary>A request that failed: no connection, no answer in time, an error status or an answer that is not JSON.</summary>
public sealed class WebRequestException(string message, HttpStatusCode? status = null, Exception? inner = null)
    : Exception(message, inner)
{
    /// <summary>The status the service answered with, if it answered.</summary>
    public HttpStatusCode? Status => status;
}
