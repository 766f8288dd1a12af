namespace Brix;

/// <summary>A load from the content catalogue. A load that fails has written its error to the console.</summary>
public class ContentHandle<T> : AsynchronousOperation where T : class
{
    private readonly TaskCompletionSource<T?> outcome = new();

    internal ContentHandle()
    {
    }

    /// <summary>What was loaded; null until the load is done, and when it failed.</summary>
    public T? Result { get; private set; }

    /// <summary>Why the load failed, or null.</summary>
    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Completes with <see cref="Result"/>. It never fails.</summary>
    public Task<T?> Task => outcome.Task;

    /// <inheritdoc cref="AsynchronousOperation.WhenDone"/>
    public void WhenLoaded(Action<ContentHandle<T>> listener) => WhenDone(() => listener(this));

    internal void Complete(Func<T> load)
    {
        try
        {
            Result = load();
        }
        catch (Exception failure) when (failure is ContentException || Files.IsFailure(failure))
        {
            EngineConsole.Error(Error = failure.Message);
        }

        Finish();
        outcome.SetResult(Result);
    }
}
