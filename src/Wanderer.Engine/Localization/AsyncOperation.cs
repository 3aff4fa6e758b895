namespace Wanderer.Engine.Localization;

/// <summary>The handle of an operation that completes on the main thread.</summary>
public sealed class AsyncOperation<T>
{
    private Action<AsyncOperation<T>>? completed;

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    /// <summary>Runs the handler when the operation completes, or at once if it already has.</summary>
    public event Action<AsyncOperation<T>> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                completed += value;
            }
        }
        remove => completed -= value;
    }

    public void Complete(T result)
    {
        if (IsDone)
        {
            return;
        }
        Result = result;
        IsDone = true;
        completed?.Invoke(this);
        completed = null;
    }
}
