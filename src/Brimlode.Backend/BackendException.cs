namespace Brimlode.Backend;

/// <summary>What kind of refusal a <see cref="BackendException"/> is, so a server can map it to a status code.</summary>
public enum BackendError
{
    /// <summary>The request names something the rules do not allow (a bad value, an unknown statistic, …).</summary>
    InvalidInput,
    /// <summary>The session token is missing, unknown or expired.</summary>
    Unauthorized,
    /// <summary>The player or statistic asked for does not exist.</summary>
    NotFound,
    /// <summary>This backend does not offer what was asked (recovery codes without a secret).</summary>
    Unavailable,
}

/// <summary>
/// A request the backend refused. The message is meant for the caller: it says what was wrong and never carries
/// stored data or secrets.
/// </summary>
public sealed class BackendException(BackendError error, string message) : Exception(message)
{
    public BackendError Error { get; } = error;

    public static BackendException Invalid(string message) => new(BackendError.InvalidInput, message);
}
