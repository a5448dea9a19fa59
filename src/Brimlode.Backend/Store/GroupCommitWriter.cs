using System.Data.Common;
using System.Threading.Channels;

namespace Brimlode.Backend.Store;

/// <summary>
/// One writer for a database that takes one writer at a time: writes queue here, and the writer runs everything that
/// is waiting in one transaction, each write inside a savepoint of its own, then commits once. A write that fails
/// rolls back alone; every caller is answered only after the commit that holds its write, so an answer still means
/// the write is on disk. With many callers this trades one disk sync per write for one per batch.
/// </summary>
sealed class GroupCommitWriter : IAsyncDisposable
{
    const int MaxBatch = 256;

    readonly Func<CancellationToken, Task<DbConnection>> open;
    readonly Channel<PendingWrite> queue = Channel.CreateUnbounded<PendingWrite>(new UnboundedChannelOptions { SingleReader = true });
    readonly Task writer;

    public GroupCommitWriter(Func<CancellationToken, Task<DbConnection>> open)
    {
        this.open = open;
        writer = Task.Run(RunAsync);
    }

    public Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct)
    {
        var pending = new PendingWrite<T>(work, ct);
        if (!queue.Writer.TryWrite(pending)) throw new ObjectDisposedException(nameof(GroupCommitWriter));
        return pending.Answer.Task;
    }

    async Task RunAsync()
    {
        var batch = new List<PendingWrite>(MaxBatch);
        var written = new List<PendingWrite>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync())
        {
            batch.Clear();
            written.Clear();
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var next))
                if (!next.Cancelled) batch.Add(next);
            if (batch.Count == 0) continue;
            try
            {
                await using var connection = await open(CancellationToken.None);
                await using var tx = await connection.BeginTransactionAsync();
                foreach (var write in batch)
                {
                    await tx.SaveAsync("write");
                    try
                    {
                        await write.RunAsync(connection, tx);
                        await tx.ReleaseAsync("write");
                        written.Add(write);
                    }
                    catch (Exception e)
                    {
                        await tx.RollbackAsync("write");
                        await tx.ReleaseAsync("write");
                        write.Fail(e);
                    }
                }
                await tx.CommitAsync();
                foreach (var write in written) write.Complete();
            }
            catch (Exception e)
            {
                // The connection or the commit failed: nothing of this batch is on disk.
                foreach (var write in batch) write.Fail(e);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await writer;
    }

    abstract class PendingWrite
    {
        public abstract bool Cancelled { get; }
        public abstract Task RunAsync(DbConnection connection, DbTransaction tx);
        public abstract void Complete();
        public abstract void Fail(Exception error);
    }

    sealed class PendingWrite<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct) : PendingWrite
    {
        T result;

        public TaskCompletionSource<T> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        // A caller that gave up before its turn is answered at once and its write never runs.
        public override bool Cancelled => ct.IsCancellationRequested && Answer.TrySetCanceled(ct);

        public override async Task RunAsync(DbConnection connection, DbTransaction tx) => result = await work(connection, tx);

        public override void Complete() => Answer.TrySetResult(result);

        public override void Fail(Exception error) => Answer.TrySetException(error);
    }
}
