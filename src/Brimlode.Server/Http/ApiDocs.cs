namespace Brimlode.Server.Http;

/// <summary>
/// What the routes tell the OpenAPI document that it cannot see for itself. The handlers read their bodies by hand
/// (to refuse malformed text clearly) and answer through IResult, so each route names its body and answers with
/// Accepts and Produces, and the errors it may give with <see cref="Refuses"/>, all in the one {"error": …} shape.
/// </summary>
public static class ApiDocs
{
    /// <summary>The routes may refuse with these statuses, each answered as {"error": "…"}; works on a group too.</summary>
    public static TBuilder Refuses<TBuilder>(this TBuilder builder, params int[] statuses) where TBuilder : IEndpointConventionBuilder
    {
        foreach (var status in statuses) builder.WithMetadata(new ProducesResponseTypeMetadata(status, typeof(ApiError.ErrorAnswer), ["application/json"]));
        return builder;
    }
}
