using Brimlode.Backend;

namespace Brimlode.Server.Tests.Support;

/// <summary>A backend service over a fresh test database with a hand-moved clock; disposing it removes both.</summary>
public sealed class ServiceScope : IAsyncDisposable
{
    // A Thursday evening at the end of a month and of a year, so one step crosses a day, a month and a year.
    public static readonly DateTimeOffset Start = new(2026, 12, 31, 22, 0, 0, TimeSpan.Zero);

    ServiceScope(TestDatabase database, BackendService service, ManualClock clock)
    {
        Database = database;
        Service = service;
        Clock = clock;
    }

    public TestDatabase Database { get; }
    public BackendService Service { get; }
    public ManualClock Clock { get; }

    public static async Task<ServiceScope> CreateAsync(string engine)
    {
        var database = await TestDatabase.CreateAsync(engine);
        var clock = new ManualClock(Start);
        return new ServiceScope(database, await BackendService.OpenAsync(database.OpenStore(), clock), clock);
    }

    public async Task<string> NewPlayerAsync(string name = null)
    {
        var login = await Service.LoginAsync(Guid.NewGuid().ToString());
        if (name != null) await Service.SetDisplayNameAsync(login.PlayerId, name);
        return login.PlayerId;
    }

    public async ValueTask DisposeAsync()
    {
        await Service.DisposeAsync();
        await Database.DisposeAsync();
    }
}
