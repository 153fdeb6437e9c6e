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
    /// A destroyed copy (a root without children) is put away and handed out again by the next copy instead of a new
    /// one being built, so what is copied many times a second makes no garbage. Every component on it then either
    /// holds no state of its own or is <see cref="IRecycled"/>, and none relies on OnDestroy.
    /// </summary>
    public bool Recycles { get; init; }
    public Action<GameObject> Build { get; }

    public override string ToString() => Name;
}
