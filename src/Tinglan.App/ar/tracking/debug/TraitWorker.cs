using OpenCvSharp;

namespace Tinglan.App;

/// <summary>Runs estimates on a pool thread, on a copy of one frame at a time. It sleeps while there is none.</summary>
sealed class TraitWorker : IDisposable
{
    readonly object gate = new();
    readonly Mat frame = new();
    readonly Task running;
    Action? requested;
    bool stopRequested;

    public TraitWorker() => running = Task.Run(Work);

    /// <summary>Does nothing while the last frame is still being worked on.</summary>
    public void Offer(Mat rgba, Action<Mat> estimate)
    {
        lock (gate)
        {
            if (requested is not null)
                return;
            rgba.CopyTo(frame);
            requested = () => estimate(frame);
            Monitor.Pulse(gate);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopRequested = true;
            Monitor.Pulse(gate);
        }
        running.Wait();
        frame.Dispose();
    }

    void Work()
    {
        while (NextRequest() is { } estimate)
        {
            estimate();
            lock (gate)
                requested = null;
        }
    }

    Action? NextRequest()
    {
        lock (gate)
        {
            while (requested is null && !stopRequested)
                Monitor.Wait(gate);
            return stopRequested ? null : requested;
        }
    }
}
