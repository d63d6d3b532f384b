using System.Collections.Concurrent;

namespace Penrow;

/// <summary>
/// Lends costly tools that only one thread may use at a time. It makes them on demand up to a limit, after which a
/// borrower waits for one to come back.
/// </summary>
internal sealed class BoundedPool<T>(int limit, Func<T> create, Action<T> destroy) : IDisposable
{
    private readonly ConcurrentBag<T> available = [];
    private readonly List<T> all = [];
    private readonly Lock createLock = new();
    private readonly int limit = limit > 0 ? limit : Environment.ProcessorCount;
    private bool disposed;

    /// <summary>Takes over a tool that was made elsewhere.</summary>
    public void Adopt(T tool)
    {
        lock (createLock)
        {
            all.Add(tool);
        }

        available.Add(tool);
    }

    public T Rent()
    {
        if (available.TryTake(out var tool))
        {
            return tool;
        }

        lock (createLock)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (all.Count < limit)
            {
                all.Add(create());
                return all[^1];
            }

            var wait = new SpinWait();
            while (!available.TryTake(out tool))
            {
                wait.SpinOnce();
            }

            return tool;
        }
    }

    public void Return(T tool) => available.Add(tool);

    /// <summary>Renders each glyph into its slot, with one tool for each worker's unbroken share of the list.</summary>
    public TResult[] RenderAll<TResult>(IReadOnlyList<uint> glyphs, bool inParallel, Func<T, uint, TResult> render)
    {
        var results = new TResult[glyphs.Count];
        var workers = inParallel ? Math.Min(limit, glyphs.Count) : 1;
        if (workers <= 1)
        {
            RenderRange(0, glyphs.Count);
            return results;
        }

        var share = (glyphs.Count + workers - 1) / workers;
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, worker =>
            RenderRange(worker * share, Math.Min((worker + 1) * share, glyphs.Count))
        );
        return results;

        void RenderRange(int start, int end)
        {
            if (start >= end)
            {
                return;
            }

            var tool = Rent();
            try
            {
                for (var i = start; i < end; i++)
                {
                    results[i] = render(tool, glyphs[i]);
                }
            }
            finally
            {
                Return(tool);
            }
        }
    }

    /// <summary>Every tool must be back by now.</summary>
    public void Dispose()
    {
        lock (createLock)
        {
            disposed = true;
            all.ForEach(destroy);
            all.Clear();
        }

        available.Clear();
    }
}
