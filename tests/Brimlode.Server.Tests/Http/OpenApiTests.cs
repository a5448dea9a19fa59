/*
 * Compares the OpenAPI document with the endpoints registered in a running host, checks the shape
 * documented for errors, and tests the checker itself. ApiDescription does the work: MappedRoutes
 * lists method and path pairs, TryGetOperation finds the documented operation for a pair, and
 * ProblemWith judges one answer. The last test needs no host, because it gives ApiDescription a
 * small document of its own.
 */
using System.Text.Json;
using Brimlode.Server.Tests.Support;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Brimlode.Server.Tests.Http;

/// <summary>
/// The API describes itself at /openapi/v1.json. Every ServerHost checks the answers its test saw against the
/// document when it is disposed; here the document is checked against the routes themselves.
/// </summary>
public class OpenApiTests
{
    [Fact]
    public async Task Every_mapped_route_is_documented_with_an_answer_and_its_body()
    {
        using var host = new ServerHost();
        var description = await host.DescriptionAsync();
        var routes = ApiDescription.MappedRoutes(host.Services.GetRequiredService<EndpointDataSource>()).ToList();

        // These two known routes guard the loop below, which would pass without checking anything
        // if the route list came back empty.
        Assert.Contains(("POST", "/v1/login"), routes);
        Assert.Contains(("HEAD", "/health/ready"), routes);
        foreach (var (method, route) in routes)
        {
            Assert.True(description.TryGetOperation(method, route, out var operation), $"{method} {route} is not in the OpenAPI document");
            var statuses = operation.GetProperty("responses").EnumerateObject().Select(r => r.Name).ToList();
            // Response keys are strings such as "200" or "204", so the first character is enough
            // to find a success answer.
            Assert.Contains(statuses, s => s.StartsWith('2'));
            // There is no exception by route: a new POST or PUT fails here until it documents a
            // request body and the refusals for a bad request, an oversized body and an
            // unsupported media type.
            if (method is "POST" or "PUT")
            {
                Assert.True(operation.TryGetProperty("requestBody", out _), $"{method} {route} documents no body");
                Assert.Contains("400", statuses);
                Assert.Contains("413", statuses);
                Assert.Contains("415", statuses);
            }
            // Only paths under "me" must document 401. A path such as /v1/players/{id}/public does
            // not match this prefix.
            if (route.StartsWith("/v1/players/me", StringComparison.Ordinal)) Assert.Contains("401", statuses);
        }
    }

    [Fact]
    public async Task Errors_are_documented_in_the_one_error_shape()
    {
        using var host = new ServerHost();
        var text = await host.CreateClient().GetStringAsync("/openapi/v1.json");
        var document = JsonDocument.Parse(text).RootElement;

        var error = document.GetProperty("components").GetProperty("schemas").GetProperty("ErrorAnswer");
        // The whole list is compared, so adding a second property to the error schema fails here
        // too.
        Assert.Equal(["error"], error.GetProperty("properties").EnumerateObject().Select(p => p.Name));
        var refused = document.GetProperty("paths").GetProperty("/v1/login").GetProperty("post").GetProperty("responses").GetProperty("429");
        // Matching the end of the reference ties the answer to the shared schema without fixing
        // the path in front of its name.
        Assert.EndsWith("/ErrorAnswer", refused.GetProperty("content").GetProperty("application/json").GetProperty("schema").GetProperty("$ref").GetString());
    }

    [Fact]
    public void An_answer_the_document_does_not_describe_is_caught()
    {
        var description = new ApiDescription("""
            {"paths": {"/v1/login": {"post": {"responses": {"200": {"content": {"application/json": {"schema": {"$ref": "#/components/schemas/LoginResult"}}}}}}}},
             "components": {"schemas": {"LoginResult": {"type": "object", "required": ["token"], "properties": {"token": {"type": "string"}}}}}}
            """);

        // Null means the answer fits the document. Each call after this one breaks a single thing:
        // the status, an extra field, a missing field, then the route.
        Assert.Null(description.ProblemWith(new("POST", "/v1/login", 200, """{"token":"t"}""")));
        Assert.Contains("not documented", description.ProblemWith(new("POST", "/v1/login", 418, "")));
        // JSON Schema by itself allows properties it does not list, but this checker reports them,
        // so a field added to an answer must be documented as well.
        Assert.Contains("does not name: extra", description.ProblemWith(new("POST", "/v1/login", 200, """{"token":"t","extra":1}""")));
        Assert.Contains("required fields token", description.ProblemWith(new("POST", "/v1/login", 200, "{}")));
        Assert.Contains("route is not documented", description.ProblemWith(new("GET", "/v1/other", 200, "")));
    }
}
