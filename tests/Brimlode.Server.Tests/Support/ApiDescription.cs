using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brimlode.Server.Tests.Support;

/// <summary>
/// The server's OpenAPI document, and what the server really answered in a test, to check one against the other:
/// every answer's status must be documented for its route, and a JSON object answer must carry the documented
/// fields and no others.
/// </summary>
public sealed class ApiDescription
{
    readonly JsonElement document;

    public ApiDescription(string json) => document = JsonDocument.Parse(json).RootElement.Clone();

    public sealed record Answer(string Method, string Route, int Status, string Body);

    /// <summary>The operation for a method and route pattern ("/v1/players/{playerId}/public"), if documented.</summary>
    public bool TryGetOperation(string method, string route, out JsonElement operation)
    {
        operation = default;
        return document.GetProperty("paths").TryGetProperty(route, out var path) && path.TryGetProperty(method.ToLowerInvariant(), out operation);
    }

    /// <summary>What is wrong with an answer against the document, or null when it matches.</summary>
    public string ProblemWith(Answer answer)
    {
        var where = $"{answer.Method} {answer.Route} answered {answer.Status}";
        if (!TryGetOperation(answer.Method, answer.Route, out var operation)) return $"{where}, but the route is not documented";
        if (!operation.GetProperty("responses").TryGetProperty(answer.Status.ToString(), out var response)) return $"{where}, which is not documented";
        if (answer.Method == "HEAD") return null;   // the in-memory host keeps a body that a real server drops
        if (!response.TryGetProperty("content", out var content))
            return answer.Body.Length == 0 ? null : $"{where} with a body where none is documented";
        var schema = Resolve(content.GetProperty("application/json").GetProperty("schema"));
        using var body = JsonDocument.Parse(answer.Body);
        if (!schema.TryGetProperty("properties", out var properties)) return null;   // a map: any keys
        if (body.RootElement.ValueKind != JsonValueKind.Object) return $"{where} with {body.RootElement.ValueKind} where an object is documented";
        var names = body.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
        var undocumented = names.Where(n => !properties.TryGetProperty(n, out _)).ToList();
        if (undocumented.Count > 0) return $"{where} with fields the document does not name: {string.Join(", ", undocumented)}";
        var missing = schema.TryGetProperty("required", out var required) ? required.EnumerateArray().Select(r => r.GetString()).Where(r => !names.Contains(r)).ToList() : [];
        return missing.Count > 0 ? $"{where} without the required fields {string.Join(", ", missing)}" : null;
    }

    JsonElement Resolve(JsonElement schema) =>
        schema.TryGetProperty("$ref", out var reference)
            ? document.GetProperty("components").GetProperty("schemas").GetProperty(reference.GetString()!.Split('/')[^1])
            : schema;

    /// <summary>Every method and route the server maps, except the document's own.</summary>
    public static IEnumerable<(string Method, string Route)> MappedRoutes(EndpointDataSource endpoints) =>
        from endpoint in endpoints.Endpoints.OfType<RouteEndpoint>()
        let route = RouteOf(endpoint)
        where !IsTheDocument(route)
        from method in endpoint.Metadata.GetMetadata<HttpMethodMetadata>()?.HttpMethods ?? []
        select (method, route);

    static string RouteOf(RouteEndpoint endpoint) => "/" + endpoint.RoutePattern.RawText!.TrimStart('/');

    static bool IsTheDocument(string route) => route.StartsWith("/openapi/", StringComparison.Ordinal);

    /// <summary>Records each answer with the route that gave it; answers no route gave (no such path) and the document itself are left out.</summary>
    public sealed class Recorder
    {
        public ConcurrentQueue<Answer> Answers { get; } = new();

        public async Task RecordAsync(HttpContext http, RequestDelegate next)
        {
            var original = http.Response.Body;
            using var copy = new MemoryStream();
            http.Response.Body = new TeeStream(original, copy);
            try
            {
                await next(http);
            }
            finally
            {
                http.Response.Body = original;
            }
            if (http.GetEndpoint() is RouteEndpoint endpoint && !IsTheDocument(RouteOf(endpoint)))
                Answers.Enqueue(new Answer(http.Request.Method, RouteOf(endpoint), http.Response.StatusCode,
                    System.Text.Encoding.UTF8.GetString(copy.ToArray())));
        }
    }

    sealed class TeeStream(Stream inner, Stream copy) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override Task FlushAsync(CancellationToken ct) => inner.FlushAsync(ct);
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            copy.Write(buffer, offset, count);
            inner.Write(buffer, offset, count);
        }

        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken ct = default)
        {
            copy.Write(buffer.Span);
            await inner.WriteAsync(buffer, ct);
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken ct) => WriteAsync(buffer.AsMemory(offset, count), ct).AsTask();
    }
}
