/*
 * Keeps templates in one dictionary, matched by exact case, which both Register forms fill and the
 * lookups read.
 */
namespace Hornwick.Engine.Core;

/// <summary>Templates by name, for design data that refers to them as text.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    public Template Register(string name, Action<GameObject> build)
    {
        var t = new Template(name, build);
        // Assigning through the indexer replaces an earlier template of the same name instead of
        // throwing.
        _templates[name] = t;
        return t;
    }

    public Template Register(Template template) => _templates[template.Name] = template;

    public Template Get(string name) =>
        _templates.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"No template named \"{name}\".");

    /// <summary>
    /// On a miss, template is null despite its non-nullable type, so check the result first.
    /// </summary>
    public bool TryGet(string name, out Template template) => _templates.TryGetValue(name, out template!);

    public IEnumerable<string> Names => _templates.Keys;
}
