using System.Diagnostics;

namespace Tunebrix.Workbench;

/// <summary>Runs each benchmark in a process of its own, so that none finds its code compiled or its memory taken by another.</summary>
static class Benchmarks
{
    public static bool Run(List<Catalog.Entry<Bench>> benchmarks)
    {
        if (benchmarks is not [var only])
            return benchmarks.Count(RunApart) == benchmarks.Count;
        only.Run(new Bench(only.Name, Console.Out));
        return true;
    }

    static bool RunApart(Catalog.Entry<Bench> benchmark)
    {
        using var process = Process.Start("dotnet", [typeof(Benchmarks).Assembly.Location, "bench", benchmark.Name]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
