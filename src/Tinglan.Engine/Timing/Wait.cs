namespace Tinglan.Engine.Timing;

/// <summary>What a routine can wait for. Await only these: a bare task cannot be stopped.</summary>
public static class Wait
{
    static readonly Task<bool> Done = Task.FromResult(true);

    /// <summary>Waits on the app's clock, and at least until the next frame.</summary>
    public static Task Seconds(double seconds)
    {
        var stage = Stage.Current;
        var wait = Routine.Running.Suspend<bool>(out var resume);
        stage.Scheduler.At(stage.Clock.Time + seconds, stage.Clock.Frame, () => resume(Done));
        return wait;
    }

    public static Task NextFrame() => Seconds(0);

    /// <summary>Waits until the current frame has been laid out and drawn.</summary>
    public static Task EndOfFrame()
    {
        var wait = Routine.Running.Suspend<bool>(out var resume);
        Stage.Current.Scheduler.AtEndOfFrame(() => resume(Done));
        return wait;
    }

    /// <summary>Waits, at no cost per frame, until the action that it hands out is called on the main thread.</summary>
    public static Task Callback(Action<Action> handOut)
    {
        var wait = Routine.Running.Suspend<bool>(out var resume);
        handOut(() => resume(Done));
        return wait;
    }

    public static async Task Until(Func<bool> condition)
    {
        while (!condition())
            await NextFrame();
    }

    /// <summary>
    /// Runs work off the main thread. Stopping the routine cancels the token, and a result that nobody waits for any
    /// more is disposed.
    /// </summary>
    public static Task<T> Background<T>(Func<CancellationToken, Task<T>> work)
    {
        var stage = Stage.Current;
        var cancellation = new CancellationTokenSource();
        var wait = Routine.Running.Suspend<T>(out var resume, cancellation.Cancel);
        if (wait.IsCanceled)
            return wait;
        stage.Scheduler.CountBackground(+1);
        _ = Task.Run(() => work(cancellation.Token))
            .ContinueWith(
                outcome =>
                {
                    stage.Post(() =>
                    {
                        if (wait.IsCanceled && outcome.IsCompletedSuccessfully)
                            (outcome.Result as IDisposable)?.Dispose();
                        resume(outcome);
                    });
                    stage.Scheduler.CountBackground(-1);
                },
                TaskScheduler.Default
            );
        return wait;
    }
}
