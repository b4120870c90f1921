namespace Tinglan.Engine.Timing;

/// <summary>An expected way for a routine to fail: it is logged in one line and is no fault of the program.</summary>
public class RoutineFailure(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// A running <c>async</c> method that resumes on the main thread. Stopping it cancels the <see cref="Wait"/> it
/// hangs on, so that its <c>finally</c> blocks run there and then and nothing else of it ever does.
/// </summary>
/// <remarks>Each routine is its own synchronisation context, which is how a wait knows whose it is.</remarks>
public sealed class Routine : SynchronizationContext
{
    readonly Stage stage = Stage.Current;
    readonly HashSet<Action> cancellations = [];

    internal Routine() { }

    public bool IsRunning { get; private set; } = true;

    internal static Routine Running =>
        Current as Routine ?? throw new InvalidOperationException("Only a routine can wait; start one with Run.");

    /// <summary>A routine that stops itself goes on as far as its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        var cancel = cancellations.ToArray();
        cancellations.Clear();
        foreach (var action in cancel)
            Enter(action);
    }

    public override void Post(SendOrPostCallback callback, object? state) =>
        stage.Post(() =>
        {
            if (IsRunning)
                Enter(() => callback(state));
        });

    internal void Begin(Func<Task> steps) => Enter(() => _ = Supervise(steps));

    /// <summary>Suspends the routine until the returned action is called with the outcome.</summary>
    internal Task<T> Suspend<T>(out Action<Task<T>> resume, Action? cancelled = null)
    {
        var wait = new TaskCompletionSource<T>();
        Action cancel = () =>
        {
            cancelled?.Invoke();
            wait.SetCanceled();
        };
        resume = outcome =>
        {
            if (cancellations.Remove(cancel))
                Enter(() => wait.SetFromTask(outcome));
        };
        if (IsRunning)
            cancellations.Add(cancel);
        else
            cancel();
        return wait.Task;
    }

    async Task Supervise(Func<Task> steps)
    {
        try
        {
            await steps();
        }
        catch (OperationCanceledException) when (!IsRunning) { }
        catch (RoutineFailure failure)
        {
            Log.Error(failure.Message);
        }
        catch (Exception error)
        {
            stage.Report(error);
        }
        IsRunning = false;
    }

    void Enter(Action action)
    {
        var outer = Current;
        SetSynchronizationContext(this);
        try
        {
            action();
        }
        finally
        {
            SetSynchronizationContext(outer);
        }
    }
}
