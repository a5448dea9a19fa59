using Brimlode.Backend;
using Brimlode.Server.Http;

namespace Brimlode.Server;

/// <summary>
/// Deletes expired sessions once the store is open and then on a timer, so the sessions table holds live ones only
/// however many players never come back. Several servers sharing a database each sweep; that is harmless. The
/// service is asked for only once the store is open: making it opens the store, which waits until the port is bound.
/// The timer runs on the server's clock, as the sessions' ends do.
/// </summary>
public sealed class SessionSweeper(IServiceProvider services, StoreGate gate, ServerOptions options, TimeProvider clock, ILogger<SessionSweeper> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        try
        {
            await gate.WaitAsync(stopping);
            var backend = services.GetRequiredService<BackendService>();
            using var timer = new PeriodicTimer(options.SessionSweepInterval, clock);
            do
            {
                try
                {
                    var swept = await backend.SweepExpiredSessionsAsync(stopping);
                    if (swept > 0) log.LogInformation("Deleted {Count} expired sessions", swept);
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    // The store may be down for a while; the next tick tries again.
                    log.LogWarning("Sweeping expired sessions failed: {Reason}", e.Message);
                }
            }
            while (await timer.WaitForNextTickAsync(stopping));
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
        }
    }
}
