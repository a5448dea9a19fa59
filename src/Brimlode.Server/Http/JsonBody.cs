using System.Text.Json;

namespace Brimlode.Server.Http;

/// <summary>
/// A request body read whole, up to a size cap, and parsed as one JSON object. Malformed JSON, a body that is not an
/// object and fields of the wrong type are refused with a 400 that says which.
/// </summary>
public sealed class JsonBody
{
    JsonBody(JsonElement root) => Root = root;

    public JsonElement Root { get; }

    public static async Task<JsonBody> ReadAsync(HttpRequest request, long maxBytes)
    {
        if (request.ContentLength > maxBytes) throw TooLarge(maxBytes);
        var buffer = new MemoryStream();
        try
        {
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
            {
                if (buffer.Length + read > maxBytes) throw TooLarge(maxBytes);
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException e)
        {
            // Kestrel's own cap on the body, or a body cut off by the client.
            throw new RequestRejectedException(e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? TooLarge(maxBytes).Message : "The request body could not be read.");
        }
        if (buffer.Length == 0) throw RequestRejectedException.BadRequest("The request needs a JSON body.");

        try
        {
            using var document = JsonDocument.Parse(buffer.GetBuffer().AsMemory(0, (int)buffer.Length));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw RequestRejectedException.BadRequest("The request body must be a JSON object.");
            return new JsonBody(document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw RequestRejectedException.BadRequest("Malformed JSON: " + e.Message);
        }
    }

    /// <summary>A string field that must be there.</summary>
    public string RequiredString(string name) =>
        Root.TryGetProperty(name, out var value) ? StringOf(name, value) : throw RequestRejectedException.BadRequest($"{name} is required.");

    /// <summary>Every field as a string, for bodies that are a map of entries.</summary>
    public Dictionary<string, string> StringFields() => Fields(p => StringOf(p.Name, p.Value));

    /// <summary>Every field as a whole number, for bodies that are a map of statistics.</summary>
    public Dictionary<string, long> WholeNumberFields() => Fields(p =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt64(out var number)
            ? number
            : throw RequestRejectedException.BadRequest($"{p.Name} must be a whole number."));

    // JSON allows a name twice in one object; which value was meant is anyone's guess, so neither is taken.
    Dictionary<string, T> Fields<T>(Func<JsonProperty, T> valueOf)
    {
        var fields = new Dictionary<string, T>();
        foreach (var property in Root.EnumerateObject())
            if (!fields.TryAdd(property.Name, valueOf(property)))
                throw RequestRejectedException.BadRequest($"{property.Name} appears more than once.");
        return fields;
    }

    public static string StringOf(string name, JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() : throw RequestRejectedException.BadRequest($"{name} must be a string.");

    static RequestRejectedException TooLarge(long maxBytes) =>
        new(StatusCodes.Status413PayloadTooLarge, $"The request body is larger than {maxBytes} bytes.");
}
