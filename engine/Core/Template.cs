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
    public Action<GameObject> Build { get; }

    public override string ToString() => Name;
}
