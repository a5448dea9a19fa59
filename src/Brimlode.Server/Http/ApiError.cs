namespace Brimlode.Server.Http;

/// <summary>Every error the server answers with: a status code and {"error": "what was wrong"}, never a stack trace.</summary>
public static class ApiError
{
    public sealed record ErrorAnswer(string Error);

    public static IResult Of(int status, string message) => Results.Json(new ErrorAnswer(message), statusCode: status);
}

/// <summary>A request refused before it reaches the backend's rules: a body too large, not JSON, a field of the wrong type.</summary>
public sealed class RequestRejectedException(int status, string message) : Exception(message)
{
    public int Status { get; } = status;

    public static RequestRejectedException BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);
}
