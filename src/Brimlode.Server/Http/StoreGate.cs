namespace Brimlode.Server.Http;

/// <summary>
/// Held shut while the store is opened and migrated, which happens only once the server has its port (so a port in
/// use fails before the database is touched). Requests that arrive meanwhile wait; the health routes and the API description do not.
/// </summary>
public sealed class StoreGate
{
    readonly TaskCompletionSource opened = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool IsOpen => opened.Task.IsCompleted;

    public void Open() => opened.TrySetResult();

    public Task WaitAsync(CancellationToken ct) => opened.Task.WaitAsync(ct);
}
