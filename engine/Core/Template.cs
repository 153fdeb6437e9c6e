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
        Build = build;
    }

    public string Name { get; }
    public Action<GameObject> Build { get; }

    public override string ToString() => Name;
}
