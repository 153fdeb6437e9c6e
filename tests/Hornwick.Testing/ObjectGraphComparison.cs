using System.Collections;
using System.Reflection;

namespace Hornwick.Testing;

/// <summary>
/// Walks two object graphs side by side, field by field, and lists where they differ: whether an object handed out
/// again is in every field what a freshly built one is. An object reached from both sides at once is shared (the
/// world, a template, a clip) and is not walked; objects that differ are each side's own and must correspond one to
/// one (a part of the copy on one side is the same part on the other). Lists, dictionaries and sets are compared by
/// their contents, not their room. Fields that name an object rather than describe it (its number, its slots in the
/// scene's look-ups, change stamps) are left out by name.
/// </summary>
public sealed class ObjectGraphComparison
{
    private const int MaxDifferences = 40;
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<string> _ignored;
    private readonly Dictionary<object, object> _pairs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, object> _reversePairs = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _differences = new();

    /// <param name="ignored">
    /// Field names ("Type.field", or "field" for every type; a property's by its own name) that name an object rather than describe it.
    /// </param>
    public ObjectGraphComparison(IEnumerable<string> ignored) => _ignored = new HashSet<string>(ignored, StringComparer.Ordinal);

    public IReadOnlyList<string> Differences => _differences;

    public ObjectGraphComparison Compare(object? expected, object? actual, string path)
    {
        Walk(expected, actual, path);
        return this;
    }

    private void Walk(object? a, object? b, string path)
    {
        if (_differences.Count >= MaxDifferences) return;
        if (a is null || b is null)
        {
            if (a is not null || b is not null) Differ(path, a, b);
            return;
        }
        if (ReferenceEquals(a, b)) return; // shared by both
        var type = a.GetType();
        if (type != b.GetType())
        {
            Differ(path, type.Name, b.GetType().Name);
            return;
        }
        if (IsValue(type))
        {
            if (!Equals(a, b)) Differ(path, a, b);
            return;
        }
        if (!type.IsValueType && !Pair(a, b, path)) return;
        switch (a)
        {
            case Delegate da:
                var db = (Delegate)b;
                if (da.Method != db.Method) Differ(path, da.Method.Name, db.Method.Name);
                else Walk(da.Target, db.Target, path + ".<target>");
                return;
            case Array arr:
                WalkList(arr, (Array)b, path);
                return;
            case IDictionary dict:
                WalkDictionary(dict, (IDictionary)b, path);
                return;
            case IList list when type.IsGenericType:
                WalkList(list, (IList)b, path);
                return;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() is var generic
            && (generic == typeof(HashSet<>) || generic == typeof(Stack<>) || generic == typeof(Queue<>)))
        {
            WalkList((IEnumerable)a, (IEnumerable)b, path);
            return;
        }
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(Fields))
            {
                string name = Plain(field.Name);
                if (_ignored.Contains(name) || _ignored.Contains(t.Name + "." + name)) continue;
                if (field.FieldType.IsPointer || field.FieldType == typeof(IntPtr)) continue;
                Walk(field.GetValue(a), field.GetValue(b), path + "." + name);
            }
    }

    // Each object of one side stands for exactly one of the other.
    private bool Pair(object a, object b, string path)
    {
        if (_pairs.TryGetValue(a, out var seen))
        {
            if (!ReferenceEquals(seen, b)) Differ(path, "one object", "another (the two sides' objects do not correspond)");
            return false;
        }
        if (_reversePairs.ContainsKey(b))
        {
            Differ(path, "one object", "an object already standing for another");
            return false;
        }
        _pairs[a] = b;
        _reversePairs[b] = a;
        return true;
    }

    private void WalkList(IEnumerable a, IEnumerable b, string path)
    {
        var left = a.Cast<object?>().ToList();
        var right = b.Cast<object?>().ToList();
        if (left.Count != right.Count)
        {
            Differ(path + ".Count", left.Count, right.Count);
            return;
        }
        for (int i = 0; i < left.Count; i++) Walk(left[i], right[i], $"{path}[{i}]");
    }

    private void WalkDictionary(IDictionary a, IDictionary b, string path)
    {
        if (a.Count != b.Count)
        {
            Differ(path + ".Count", a.Count, b.Count);
            return;
        }
        foreach (DictionaryEntry entry in a)
        {
            if (!b.Contains(entry.Key)) Differ($"{path}[{entry.Key}]", "present", "absent");
            else Walk(entry.Value, b[entry.Key], $"{path}[{entry.Key}]");
        }
    }

    private static bool IsValue(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type.Namespace == "System.Numerics"
        || (type.IsValueType && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => f.FieldType.IsValueType && IsValue(f.FieldType)));

    // A property's backing field by the property's own name (an interface's without the interface).
    private static string Plain(string field)
    {
        if (!field.StartsWith('<') || !field.Contains(">k__BackingField", StringComparison.Ordinal)) return field;
        var property = field[1..field.IndexOf('>')];
        return property[(property.LastIndexOf('.') + 1)..];
    }

    private void Differ(string path, object? expected, object? actual)
    {
        if (_differences.Count < MaxDifferences) _differences.Add($"{path}: fresh {Show(expected)}, handed out again {Show(actual)}");
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? value.GetType().Name,
    };
}
