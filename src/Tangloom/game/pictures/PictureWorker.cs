using System.Collections;
using Kestrune;
using Tangloom.Engine.Core;

namespace Tangloom.Game.Pictures;

/// <summary>
/// Runs picture work (reading, decoding, shrinking, writing, cutting) on worker threads, so the
/// frame never waits for it. A job's work runs on a worker and returns what is to be done with
/// its result; that runs on the main thread, through the update manager's queue, in the order
/// the jobs were posted, whichever worker finished first, one a frame. The work touches no engine or game
/// object; the hand-over does. An exception in the work is caught and handed over as the
/// job's failure, so one bad file never stops the rest. Post and the hand-overs: main thread.
/// </summary>
public sealed class PictureWorker
{
    private readonly object _lock = new();
    private readonly Queue<(long Seq, Func<Action> Work, Func<Exception, Action> Failed)> _jobs = new();
    private readonly SortedDictionary<long, Action> _finished = new();
    private readonly List<(long Seq, Action Done)> _completed = new();
    private readonly Func<bool> _alive;
    private readonly int _threads;
    private readonly Action? _beforeEach;
    private long _posted;
    private long _next;
    private int _running;
    private bool _closed;
    private bool _delivering;

    /// <param name="alive">Whether hand-overs may still run (false once the game that posted the work is gone).</param>
    /// <param name="threads">How many jobs run at once.</param>
    /// <param name="beforeEach">Runs on the worker before each job (tests hold the work back with it, as a slow disk would).</param>
    public PictureWorker(Func<bool> alive, int threads, Action? beforeEach = null)
    {
        _alive = alive;
        _threads = Math.Max(1, threads);
        _beforeEach = beforeEach;
    }

    /// <summary>Jobs posted whose hand-over has not run yet.</summary>
    public int Pending => (int)(_posted - _next);

    /// <summary>Two jobs at once where there are cores to spare: a batch of photos comes in sooner, and memory stays at two photos.</summary>
    public static int DefaultThreads => Environment.ProcessorCount > 2 ? 2 : 1;

    /// <summary>Posts <paramref name="work"/>; what it returns runs on the main thread, or <paramref name="failed"/>'s when it throws.</summary>
    public void Post(Func<Action> work, Func<Exception, Action> failed)
    {
        lock (_lock)
        {
            if (_closed)
            {
                return;
            }

            _jobs.Enqueue((_posted++, work, failed));
            if (_running < _threads)
            {
                _running++;
                _ = Task.Run(Pump);
            }
        }
    }

    /// <summary>
    /// Stops taking jobs and waits up to <paramref name="wait"/> for those running. With
    /// <paramref name="finish"/> the jobs not started yet run too, and every hand-over runs now,
    /// in order; without, those jobs are dropped. Main thread.
    /// </summary>
    public void Close(TimeSpan wait, bool finish)
    {
        lock (_lock)
        {
            _closed = true;
            if (!finish)
            {
                _jobs.Clear();
            }

            var until = DateTime.UtcNow + wait;
            while ((_running > 0 || _jobs.Count > 0) && DateTime.UtcNow < until)
            {
                Monitor.Wait(_lock, until - DateTime.UtcNow);
            }
        }

        if (finish && _alive())
        {
            Collect();
            while (_finished.Remove(_next, out var next))
            {
                _next++;
                Run(next);
            }
        }
    }

    private void Pump()
    {
        while (true)
        {
            (long Seq, Func<Action> Work, Func<Exception, Action> Failed) job;
            lock (_lock)
            {
                if (!_jobs.TryDequeue(out job))
                {
                    _running--;
                    Monitor.PulseAll(_lock);
                    return;
                }
            }

            Action done;
            try
            {
                _beforeEach?.Invoke();
                done = job.Work();
            }
            catch (Exception e)
            {
                done = job.Failed(e);
            }

            lock (_lock)
            {
                _completed.Add((job.Seq, done));
            }

            GUpdateManager.Enqueue(HandOver);
        }
    }

    /// <summary>Main thread: keeps the finished jobs' hand-overs until those posted before them have run.</summary>
    private void HandOver()
    {
        if (!_alive())
        {
            return;
        }

        Collect();
        if (!_delivering && _finished.ContainsKey(_next))
        {
            _delivering = true;
            GUpdateManager.Instance.StartRoutine(Deliver());
        }
    }

    private void Collect()
    {
        lock (_lock)
        {
            foreach (var (seq, done) in _completed)
            {
                _finished[seq] = done;
            }

            _completed.Clear();
        }
    }

    /// <summary>One hand-over a frame, in order: each changes the list and is saved, and a batch spread over frames keeps every frame short.</summary>
    private IEnumerator Deliver()
    {
        while (_alive() && _finished.Remove(_next, out var next))
        {
            _next++;
            Run(next);
            yield return null;
        }

        _delivering = false;
    }

    private static void Run(Action handOver)
    {
        try
        {
            handOver();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The jobs after it still hand over.
            Log.Exception(e, "PictureWorker - a hand-over failed");
        }
    }
}
