using System.Text.Json;

namespace Brimlode.Server.Http;

/// <summary>
/// A request body read whole, up to a size cap, and parsed as one JSON object. Malformed JSON, text that is not
/// Unicode, a name given twice in one object, a body that is not an object and fields of the wrong type are refused
/// with a 400 that says which.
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
            CheckWellFormed(document.RootElement);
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

    Dictionary<string, T> Fields<T>(Func<JsonProperty, T> valueOf) => Root.EnumerateObject().ToDictionary(p => p.Name, valueOf);

    public static string StringOf(string name, JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() : throw RequestRejectedException.BadRequest($"{name} must be a string.");

    /// <summary>
    /// Walks the whole body once, so that no route meets a bad string later. JSON allows a name twice in one object;
    /// which value was meant is anyone's guess, so neither is taken. And JSON text may hold bytes that are not UTF-8,
    /// or spell a lone surrogate with an escape ("\ud800"): no .NET string can hold either, and reading one throws.
    /// </summary>
    static void CheckWellFormed(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var property in element.EnumerateObject())
                {
                    var name = Text(() => property.Name, "A field name");
                    if (!names.Add(name)) throw RequestRejectedException.BadRequest($"{Shorten(name)} appears more than once.");
                    if (property.Value.ValueKind == JsonValueKind.String) Text(property.Value.GetString, Shorten(name));
                    else CheckWellFormed(property.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) CheckWellFormed(item);
                break;
            case JsonValueKind.String:
                Text(element.GetString, "A text value");
                break;
        }
    }

    static string Text(Func<string> read, string what)
    {
        try { return read(); }
        catch (InvalidOperationException)
        {
            throw RequestRejectedException.BadRequest($"{what} is not valid Unicode text (bytes that are not UTF-8, or an escaped lone surrogate).");
        }
    }

    // Echo at most a little of what the client sent, so an error message stays short.
    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    static RequestRejectedException TooLarge(long maxBytes) =>
        new(StatusCodes.Status413PayloadTooLarge, $"The request body is larger than {maxBytes} bytes.");
}
