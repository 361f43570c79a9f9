namespace Tunebrix.Workbench;

/// <summary>Waits for asynchronous work without giving up the thread, to which the driven stage is bound.</summary>
static class Blocking
{
    public static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    public static T Wait<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();
}
