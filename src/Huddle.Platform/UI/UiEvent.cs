namespace Huddle.Platform.UI;

/// <summary>
/// A widget's callback list (a button's click). A listener can carry a bound argument:
/// <c>AddListener(SelectPlay, 2)</c>, <c>AddListener(Reset, panel)</c>.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Calls <paramref name="listener"/> with <paramref name="argument"/> each time.</summary>
    public void AddListener<T>(Action<T> listener, T argument)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(() => listener(argument));
    }

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls the listeners in the order they were added.</summary>
    public void Invoke()
    {
        foreach (var l in listeners.ToArray())
            l();
    }
}
