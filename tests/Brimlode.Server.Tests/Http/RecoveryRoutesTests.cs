/*
 * Exercises account recovery over HTTP: a signed-in player asks for a code, and a second install
 * sends that code with its own custom id to be signed in as the same player. CodeAsync insists on
 * success, while RecoverAsync returns the raw response so that tests can examine refusals. Codes
 * exist only when Recovery:Secret is set, so each test builds a ServerHost with the settings it
 * needs.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Http;

public sealed class RecoveryRoutesTests
{
    const string Secret = "a-test-secret-long-enough";

    static async Task<string> CodeAsync(HttpClient signedIn)
    {
        var answer = await signedIn.PostAsync("/v1/players/me/recovery-code", null);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("code").GetString();
    }

    static Task<HttpResponseMessage> RecoverAsync(ServerHost host, string code, string customId)
        => host.CreateClient().PostAsJsonAsync("/v1/login/recover", new { code, customId });

    [Fact]
    public async Task A_code_signs_a_second_install_into_the_same_player_for_good()
    {
        using var host = new ServerHost(("Recovery:Secret", Secret));
        var (first, player) = await host.SignedInAsync("install-one");
        await first.PutAsJsonAsync("/v1/players/me/data", new Dictionary<string, string> { ["PlayerData"] = "{\"gold\":7}" });
        var code = await CodeAsync(first);
        // Two groups of five characters, drawn from the digits and the capitals without I, L, O
        // and U.
        Assert.Matches("^[0-9A-HJKMNP-TV-Z]{5}-[0-9A-HJKMNP-TV-Z]{5}$", code);
        // Asking again gives the same code, so a second request does not replace one the player
        // has already written down.
        Assert.Equal(code, await CodeAsync(first));
        // The second install gets a player of its own first, so recovery has to move a custom id
        // that is already in use and not merely link a new one.
        var (_, other) = await host.SignedInAsync("install-two");
        Assert.NotEqual(player, other);

        // Typed loosely: lower case, spaces instead of the dash.
        var recovered = await RecoverAsync(host, code.ToLowerInvariant().Replace("-", " "), "install-two");
        Assert.Equal(HttpStatusCode.OK, recovered.StatusCode);
        var answer = await recovered.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(player, answer.GetProperty("playerId").GetString());
        // A fresh client carries only the token from the recovery answer, so the data read below
        // is reached through that token alone.
        var second = host.CreateClient();
        second.DefaultRequestHeaders.Authorization = new("Bearer", answer.GetProperty("token").GetString());
        Assert.Equal("{\"gold\":7}", (await second.GetFromJsonAsync<Dictionary<string, string>>("/v1/players/me/data"))["PlayerData"]);

        // An ordinary login, with no code, now finds the first player: the custom id itself was
        // moved, not just one session.
        var (_, again) = await host.SignedInAsync("install-two");
        Assert.Equal(player, again);
    }

    [Fact]
    public async Task A_wrong_code_is_refused_plainly_and_guessing_is_cut_off()
    {
        using var host = new ServerHost(("Recovery:Secret", Secret), ("Recovery:AttemptsPerWindow", "3"));
        var (first, _) = await host.SignedInAsync("install-one");
        var code = await CodeAsync(first);

        // One entry has the shape of a code and the other does not. Both get the same status and
        // message, and both use up a try.
        foreach (var wrong in new[] { "00000-00000", "not a code" })
        {
            var refused = await RecoverAsync(host, wrong, "install-two");
            Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);
            Assert.Equal(Brimlode.Backend.BackendService.WrongRecoveryCode, (await refused.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("error").GetString());
        }
        // This is the third try of three, after the two wrong codes. A success counts as well, so
        // the fourth request is refused, even though it names a custom id not used before.
        Assert.Equal(HttpStatusCode.OK, (await RecoverAsync(host, code, "install-two")).StatusCode);
        // The window's three tries are used: even the right code waits now.
        var limited = await RecoverAsync(host, code, "install-three");
        Assert.Equal(HttpStatusCode.TooManyRequests, limited.StatusCode);
        Assert.True(limited.Headers.RetryAfter != null);
    }

    [Fact]
    public async Task Without_a_secret_there_are_no_codes()
    {
        using var host = new ServerHost();
        var (first, _) = await host.SignedInAsync();
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await first.PostAsync("/v1/players/me/recovery-code", null)).StatusCode);
        // With a secret set, this same code is answered with 404. The 503 shows that the missing
        // secret decides the answer before the code is judged.
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await RecoverAsync(host, "00000-00000", "install-two")).StatusCode);
    }
}
