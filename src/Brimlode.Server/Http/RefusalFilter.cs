using Brimlode.Backend;

namespace Brimlode.Server.Http;

/// <summary>Turns a refused request into its status code and message: 400 for what the rules do not allow, 401, 404, 413, 503 for what this server does not offer.</summary>
public sealed class RefusalFilter : IEndpointFilter
{
    public async ValueTask<object> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        try
        {
            return await next(context);
        }
        catch (RequestRejectedException e)
        {
            return ApiError.Of(e.Status, e.Message);
        }
        catch (BackendException e)
        {
            return ApiError.Of(e.Error switch
            {
                BackendError.Unauthorized => StatusCodes.Status401Unauthorized,
                BackendError.NotFound => StatusCodes.Status404NotFound,
                BackendError.Unavailable => StatusCodes.Status503ServiceUnavailable,
                _ => StatusCodes.Status400BadRequest,
            }, e.Message);
        }
    }
}
