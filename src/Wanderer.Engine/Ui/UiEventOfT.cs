namespace Wanderer.Engine.Ui;

/// <summary>Listeners of a control's change that carries a value (a slider's value, an input field's text).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (Action<T> listener in listeners.ToArray())
        {
            listener(value);
        }
    }
}
