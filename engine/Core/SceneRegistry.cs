namespace Hornwick.Engine.Core;

/// <summary>
/// Scenes by name. A builder fills a scene; a large one may yield its progress (0..1)
/// between chunks so an asynchronous load spreads the work over frames.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Func<Scene, IEnumerable<float>>> _builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<Scene> build) => _builders[name] = s => Once(build, s);

    public void RegisterStaged(string name, Func<Scene, IEnumerable<float>> build) => _builders[name] = build;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal Func<Scene, IEnumerable<float>> Get(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"No scene named \"{name}\" is registered.");

    private static IEnumerable<float> Once(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield return 1f;
    }
}
