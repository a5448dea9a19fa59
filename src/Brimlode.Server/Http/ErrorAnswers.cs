using Microsoft.AspNetCore.Diagnostics;

namespace Brimlode.Server.Http;

/// <summary>How failures leave the server: always as {"error": …}, never with a stack trace, and logged once.</summary>
public static class ErrorAnswers
{
    public const string FaultMessage = "The server could not handle the request.";

    public static void UseErrorAnswers(this WebApplication app)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Brimlode.Server.Requests");

        // Anything unexpected is logged here, one entry with its stack trace, and answered with a plain 500. The
        // middleware's own entry is turned off, or every fault would be logged twice.
        app.UseExceptionHandler(new ExceptionHandlerOptions
        {
            SuppressDiagnosticsCallback = _ => true,
            ExceptionHandler = http =>
            {
                var error = http.Features.Get<IExceptionHandlerFeature>()?.Error;
                log.LogError(error, "Request {Method} {Path} failed", http.Request.Method, http.Request.Path);
                return ApiError.Of(StatusCodes.Status500InternalServerError, FaultMessage).ExecuteAsync(http);
            },
        });

        // A client that hangs up mid-request is nobody's fault and has no one to answer: one quiet line.
        app.Use(async (http, next) =>
        {
            try
            {
                await next(http);
            }
            catch (Exception e) when (http.RequestAborted.IsCancellationRequested)
            {
                log.LogInformation("Client hung up during {Method} {Path} ({Reason})", http.Request.Method, http.Request.Path, e.GetType().Name);
            }
        });

        // Routes that do not exist, wrong methods and bodies that are not JSON answer in the same shape as every other error.
        app.UseStatusCodePages(async pages =>
        {
            var http = pages.HttpContext;
            if (http.Response.ContentLength is not null || http.Response.HasStarted) return;
            var message = http.Response.StatusCode == StatusCodes.Status415UnsupportedMediaType
                ? $"The body of {http.Request.Method} {http.Request.Path} must be JSON (Content-Type: application/json)."
                : $"No such route: {http.Request.Method} {http.Request.Path}.";
            await ApiError.Of(http.Response.StatusCode, message).ExecuteAsync(http);
        });
    }
}
