/*
 * Keeps an array of callbacks and calls them in the order they were added; adding or removing
 * builds a new array instead of changing the old one.
 */
namespace Hornwick.Engine.UI;

/// <summary>Bound actions that receive a value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        // A listener may add or remove listeners while this loop runs, since that leaves this
        // array untouched.
        var snapshot = _listeners;
        foreach (var listener in snapshot) listener(value);
    }
}
