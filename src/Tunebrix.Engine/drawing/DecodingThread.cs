using System.Collections.Concurrent;

namespace Tunebrix.Engine;

/// <summary>
/// The one thread of a stage on which pictures are decoded. The C library keeps a heap for each thread that allocates, and
/// pictures decoded on whichever thread was free left the space they freed scattered over all of those heaps, so the process
/// grew hour by hour.
/// </summary>
public sealed class DecodingThread : IDisposable
{
    readonly BlockingCollection<Action> jobs = [];

    public DecodingThread() => new Thread(Work) { IsBackground = true, Name = "Picture decoder" }.Start();

    /// <summary>Decodes after the pictures asked for before; the task completes on the thread pool, and is cancelled once the stage has gone.</summary>
    public Task<T> Run<T>(Func<T> decode)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            jobs.Add(() => Decode(decode, done));
        }
        catch (InvalidOperationException)
        {
            done.SetCanceled();
        }
        return done.Task;
    }

    public void Dispose() => jobs.CompleteAdding();

    static void Decode<T>(Func<T> decode, TaskCompletionSource<T> done)
    {
        try
        {
            done.SetResult(decode());
        }
        catch (Exception failure)
        {
            done.SetException(failure);
        }
    }

    void Work()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
            job();
        jobs.Dispose();
    }
}
