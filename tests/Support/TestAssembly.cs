using System.Runtime.CompilerServices;

namespace Zandrovix.Tests.Support;

/// <summary>Set-up of the whole test assembly, before any test runs.</summary>
static class TestAssembly
{
    /// <summary>
    /// Test classes run side by side, and several wait on a real server or on a game stepped by hand while its web
    /// replies arrive on the thread pool. Starting with a wider pool keeps those replies from queueing behind blocked
    /// waits when the machine is busy.
    /// </summary>
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void WidenThreadPool()
#pragma warning restore CA2255
    {
        const int Threads = 64;
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, Threads), Math.Max(ports, Threads));
    }
}
