using System.Collections.Concurrent;

namespace Tunebrix.Engine;

/// <summary>
/// The one thread on which pictures are decoded. The C library keeps a heap for each thread that allocates, and pictures decoded
/// on whichever thread was free left the space they freed scattered over all of those heaps, so the process grew hour by hour.
/// </summary>
public static class DecodingThread
{
    static readonly BlockingCollection<Action> queue = StartWorking();

    /// <summary>Decodes in turn with the pictures asked for before; the task completes on the thread pool, not on this thread.</summary>
    public static Task<T> Run<T>(Func<T> decode)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add(() =>
        {
            try
            {
                done.SetResult(decode());
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        return done.Task;
    }

    static BlockingCollection<Action> StartWorking()
    {
        var jobs = new BlockingCollection<Action>();
        new Thread(() =>
        {
            foreach (var job in jobs.GetConsumingEnumerable())
                job();
        }) { IsBackground = true, Name = "Picture decoder" }.Start();
        return jobs;
    }
}
