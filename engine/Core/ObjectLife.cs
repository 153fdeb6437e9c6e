namespace Hornwick.Engine.Core;

/// <summary>
/// An object as it was when remembered, with the life it was in: once it is destroyed, or put away and handed out
/// again as a new copy of its template, it is gone for whoever holds this, exactly as a destroyed object is.
/// </summary>
public readonly struct ObjectLife : IEquatable<ObjectLife>
{
    private readonly int _life;

    public ObjectLife(GameObject? go)
    {
        Held = go;
        _life = go?.Life ?? 0;
    }

    /// <summary>The object remembered, whatever has become of it since.</summary>
    public GameObject? Held { get; }

    /// <summary>Still the object remembered: not destroyed, and not handed out again since.</summary>
    public bool Alive => Held is { IsDestroyed: false } go && go.Life == _life;

    /// <summary>The object while it is still the one remembered; null once it is gone.</summary>
    public GameObject? Live => Alive ? Held : null;

    /// <summary>This is the remembered object in the life it was remembered in (dead or not).</summary>
    public bool Is(GameObject? go) => go != null && ReferenceEquals(go, Held) && go.Life == _life;

    public bool Equals(ObjectLife other) => ReferenceEquals(Held, other.Held) && _life == other._life;

    public override bool Equals(object? obj) => obj is ObjectLife other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Held?.Id ?? 0, _life);

    public static bool operator ==(ObjectLife a, ObjectLife b) => a.Equals(b);

    public static bool operator !=(ObjectLife a, ObjectLife b) => !a.Equals(b);
}
