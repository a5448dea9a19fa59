/*
 * Starts the home screen on a fake device clock, reads a countdown, then logs in to a stub server
 * whose clock runs ahead and reads the countdowns again. The stub's login answer carries the
 * server time, from which the client gets its offset to the device, and the labels have to follow
 * that offset although the device clock has not been moved.
 */
using System.Net;
using System.Text;
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Meta.Economy.Store;
using Brimlode.Game.Services;
using Brimlode.Game.Services.Backend;
using Brimlode.Game.Tests.Economy;
using Brimlode.Game.Tests.Fixtures;
using static Brimlode.Game.Tests.Services.RealTimeFrames;

namespace Brimlode.Game.Tests.Services;

/// <summary>With a backend server the server's time is the reference: the offset its login answer gives holds for the run.</summary>
public sealed class ServerTimeTests : EconomyShellTestBase
{
    readonly FakeDeviceClock clock;

    // 10:00 in Central Europe on the device.
    public ServerTimeTests() => clock = new FakeDeviceClock(new DateTime(2024, 3, 2, 9, 0, 0, DateTimeKind.Utc));

    /// <summary>A server whose clock is <paramref name="ahead"/> of the device's; it takes every other call.</summary>
    sealed class AheadServer(FakeDeviceClock device, TimeSpan ahead) : HttpMessageHandler
    {
        /// <summary>
        /// Only the login answer matters to the test. Its time is worked out from the fake clock at
        /// the moment of the call, so the lead is exactly the one asked for.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct)
        {
            string body = request.RequestUri.AbsolutePath == "/v1/login"
                ? $"{{\"playerId\":\"0000000000000001\",\"token\":\"t\",\"created\":false,\"serverTime\":\"{device.deviceUtc + ahead:O}\"}}"
                : "{}";
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body, Encoding.UTF8, "application/json") });
        }
    }

    static T Find<T>() where T : Component => World.FindObjectOfType<T>();

    [Fact]
    public void A_server_two_hours_ahead_moves_every_countdown_on_by_two_hours()
    {
        OpenHome();
        Profile.ChangeEnergy(-10);
        Find<DailyGem>().OnVideoWatched();
        // Steps engine time past a full second so the label is refreshed before it is read.
        EngineLoop.Advance(1.1f);
        Assert.Equal("Free in: 03h:00m:00s", Find<DailyGem>().timeReset.text);

        var http = new HttpClient(new AheadServer(clock, TimeSpan.FromHours(2))) { BaseAddress = new Uri("http://backend.test") };
        // The device time must come from the faked clock too; measured against the real one, the
        // offset would span years instead of two hours.
        BackendManager.Instance.client = new HttpBackendClient(http, ownsHttp: true, deviceUtc: () => NTime.Steady.DeviceUtc);
        BackendManager.Instance.LoginWithDeviceID();
        Assert.True(PumpUntil(() => BackendManager.Instance.IsLoggedIn && BackendManager.Instance.CallsInFlight == 0), "the login never settled");
        EngineLoop.Advance(1.1f);

        // Three hours less the two the server is ahead leaves one. For the daily store, 10:00 on
        // the device becomes 12:00, which is twelve hours before midnight.
        Assert.Equal("Free in: 01h:00m:00s", Find<DailyGem>().timeReset.text);
        Assert.Equal("Full in 00h:59m", World.FindObjectOfType<EnergyComponent>().timeResetEnergy.text);
        Assert.Equal("Reset in: 12h:00m:00s", Find<DailyStore>().timeResetTxt.text);
    }
}
