/*
 * Starts the server as a separate process in a temporary folder and judges it by its HTTP answers
 * and by the text it prints. One test runs it from a foreign working folder and counts the log
 * lines that ordinary requests add. The other breaks off a raw TCP request halfway and looks at
 * what was logged afterwards. Both wait briefly before reading the output, as it arrives from the
 * other process with a delay, and delete their folder at the end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Startup;

/// <summary>The server as an operator runs it: a real process, its log, its working folder.</summary>
public class OperatorTests
{
    [Fact]
    public async Task Started_from_another_folder_it_still_reads_its_own_settings_and_logs_no_line_per_request()
    {
        var elsewhere = Directory.CreateTempSubdirectory("brimlode-elsewhere").FullName;
        try
        {
            // The last argument makes the foreign folder the working folder, so the content root
            // checked below can match the server's own folder only if the server does not take it
            // from where it was started.
            using var server = await ServerProcess.StartAsync(ServerBuild.Dll, ["--db", Path.Combine(elsewhere, "backend.db")], TimeSpan.FromSeconds(30), elsewhere);
            using var http = new HttpClient { BaseAddress = server.Address };
            (await http.GetAsync("/health/ready")).EnsureSuccessStatusCode();
            // Lets the lines from startup and the first request arrive, so they are not counted as
            // coming from the requests below.
            await Task.Delay(300);
            var before = server.Output.Split('\n').Length;

            // Twenty requests with even one line each would add 20 lines. The limit below five
            // leaves room for a few unrelated ones.
            for (var i = 0; i < 20; i++) (await http.GetAsync("/v1/title-data")).EnsureSuccessStatusCode();
            var head = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, "/health"));
            await Task.Delay(300);

            Assert.Contains("Content root path: " + Path.GetDirectoryName(ServerBuild.Dll), server.Output);
            // appsettings.json keeps the framework's per-request lines (several each) out of the log.
            Assert.True(server.Output.Split('\n').Length - before < 5, server.Output);
            Assert.Equal(HttpStatusCode.OK, head.StatusCode);
            Assert.Empty(await head.Content.ReadAsByteArrayAsync());
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_client_hanging_up_mid_body_is_one_quiet_line(bool reset)
    {
        var folder = Directory.CreateTempSubdirectory("brimlode-hangup").FullName;
        try
        {
            using var server = await ServerProcess.StartAsync(ServerBuild.Dll, ["--db", Path.Combine(folder, "backend.db")], TimeSpan.FromSeconds(30));
            using (var http = new HttpClient { BaseAddress = server.Address }) (await http.GetAsync("/health/ready")).EnsureSuccessStatusCode();
            // The output only grows at its end, so cutting off this length later leaves just what
            // was logged since.
            var before = server.Output;

            using (var socket = new TcpClient())
            {
                await socket.ConnectAsync(IPAddress.Loopback, server.Address.Port);
                var stream = socket.GetStream();
                // The header promises 5000 bytes but only the start of the JSON follows, so the
                // server is still waiting for the body when the connection ends.
                await stream.WriteAsync(Encoding.ASCII.GetBytes(
                    $"POST /v1/login HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: 5000\r\n\r\n{{\"customId\": \"abc"));
                await stream.FlushAsync();
                await Task.Delay(200);
                // Lingering for zero seconds makes closing the socket send a reset. Without it the
                // close is an orderly one, which the server sees as the stream ending early.
                if (reset) socket.Client.LingerState = new LingerOption(true, 0);
            }
            await Task.Delay(500);

            var logged = server.Output[before.Length..];
            Assert.DoesNotContain("   at ", logged);
            // The console logger starts its Error level entries with "fail:". A client that hangs
            // up is not a server fault, so none may appear.
            Assert.DoesNotContain("fail:", logged);
            Assert.True(logged.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 2, logged);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
