namespace Hornwick.Engine.Core;

/// <summary>
/// What the game keeps for the life of the process (selected goat, first-launch flags,
/// cached instances). One per runtime, so parallel test runtimes never share it.
/// </summary>
public sealed class SessionState
{
    private readonly Dictionary<Type, object> _parts = new();

    /// <summary>The session's one instance of <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!_parts.TryGetValue(typeof(T), out var part)) _parts[typeof(T)] = part = new T();
        return (T)part;
    }
}
