using System.Collections.Concurrent;

namespace Dolvane.Server;

/// <summary>
/// Threads of the store's own, which do its work while the requests that asked for it wait without a thread. SQLite blocks
/// while it waits for the file, up to half a minute when another program holds it, and the store's writer queues behind
/// it; on the thread pool, a few dozen such waits would leave no thread to take the next connection or answer a request
/// that needs no store at all, and the pool adds threads only slowly. There is one thread for each store turn, so a
/// request that holds a turn never waits for a thread as well.
/// </summary>
sealed class StoreThreads : IDisposable
{
    readonly BlockingCollection<Action> work = new();
    readonly Thread[] threads;

    public StoreThreads(int count)
    {
        threads = [.. Enumerable.Range(0, count).Select(number => new Thread(Serve)
        {
            IsBackground = true,
            Name = $"Store {number + 1}",
        })];
        foreach (var thread in threads)
            thread.Start();
    }

    public int Count => threads.Length;

    /// <summary>Does the work on one of the store's threads; the caller goes on from the pool once it is done.</summary>
    public Task<T> RunAsync<T>(Func<T> job)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            work.Add(Job);
        }
        catch (InvalidOperationException)
        {
            // The server has stopped; what still comes is done on the caller's thread.
            Job();
        }
        return done.Task;

        void Job()
        {
            try
            {
                done.SetResult(job());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        }
    }

    /// <summary>Lets each thread end once what it was given is done.</summary>
    public void Dispose() => work.CompleteAdding();

    void Serve()
    {
        foreach (var job in work.GetConsumingEnumerable())
            job();
    }
}
