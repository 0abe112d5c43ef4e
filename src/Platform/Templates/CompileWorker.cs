namespace PizzaRunner.Platform.Templates;

/// <summary>
/// One background thread that compiles field copiers in turn. A short run asks for many copiers within
/// a few frames; handing each to the thread pool made the pool add workers that spun beside the game
/// thread and compiled side by side. One worker below normal priority keeps that work to one core.
/// </summary>
internal static class CompileWorker
{
    private static readonly Queue<Action> Jobs = new();
    private static readonly object Gate = new();
    private static Thread? _thread;
    private static bool _busy;

    /// <summary>Queues a job; the worker starts with the first one.</summary>
    public static void Enqueue(Action job)
    {
        lock (Gate)
        {
            Jobs.Enqueue(job);
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Copier compiler", Priority = ThreadPriority.BelowNormal };
                _thread.Start();
            }
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Blocks until every queued job has run (tests and benchmarks that need compiled copiers).</summary>
    public static void WaitIdle()
    {
        lock (Gate)
        {
            while (Jobs.Count > 0 || _busy)
                Monitor.Wait(Gate);
        }
    }

    private static void Run()
    {
        while (true)
        {
            Action job;
            lock (Gate)
            {
                while (Jobs.Count == 0)
                    Monitor.Wait(Gate);
                job = Jobs.Dequeue();
                _busy = true;
            }
            try
            {
                job();
            }
            catch (Exception)
            {
                // A job that fails leaves its type on the slower path it already had; the worker goes on.
            }
            lock (Gate)
            {
                _busy = false;
                Monitor.PulseAll(Gate);
            }
        }
    }
}
