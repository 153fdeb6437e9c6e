namespace Hornwick.Engine.Core;

/// <summary>
/// A named factory for objects (what a level copies: animals, hit volumes, meat, death bodies).
/// <see cref="Build"/> fills a fresh root object; components wake after it returns, with their fields set.
/// </summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        CloneName = name + "(Clone)";
        Build = build;
    }

    public string Name { get; }

    /// <summary>What a copy is named unless renamed: made once, as strikes and numbers are copied many times a second.</summary>
    public string CloneName { get; }

    /// <summary>
    /// A destroyed copy is put away whole (with the parts its build made under it, off whatever parent it had) and handed
    /// out again by the next copy instead of a new one being built, so what is copied many times a second makes no
    /// garbage. Its parts come back posed and switched on or off as the build left them; every component on it or its
    /// parts either holds no state of its own or is <see cref="IRecycled"/>, and none relies on OnDestroy or on moving
    /// its parts as it wakes. A copy whose parts were changed since its build (one added, taken off or moved) is taken
    /// apart instead.
    /// </summary>
    public bool Recycles { get; init; }
    public Action<GameObject> Build { get; }

    public override string ToString() => Name;
}
