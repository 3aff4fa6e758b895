namespace Wanderer.Engine.Ui;

/// <summary>Listeners of a control's action; pooled widgets drop theirs with <see cref="RemoveAllListeners"/>.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls a snapshot, so that a listener may add or remove listeners safely.</summary>
    public void Invoke()
    {
        foreach (Action listener in listeners.ToArray())
        {
            listener();
        }
    }
}
