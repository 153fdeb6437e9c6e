using System.Collections;
using System.Text;

namespace Hornwick.Engine.Input;

/// <summary>
/// The player's own bindings, by action slot ("Interact", "Roll.Pad"): only what differs from the
/// game's defaults. Also written as one line ("Interact=Key:G;Roll.Pad=Pad:Y", slots in order), kept
/// until the bindings change, so a recording can compare them every step without building anything.
/// </summary>
public sealed class BindingOverrides : IEnumerable<KeyValuePair<string, InputBinding>>
{
    private readonly Dictionary<string, InputBinding> _slots = new(StringComparer.Ordinal);
    private string? _text;

    public int Count => _slots.Count;

    /// <summary>Rises with every change, so a reader can keep what it worked out from the bindings until they change.</summary>
    public int Version { get; private set; }

    public InputBinding this[string slot]
    {
        get => _slots[slot];
        set
        {
            _slots[slot] = value;
            Touched();
        }
    }

    public bool TryGetValue(string slot, out InputBinding binding) => _slots.TryGetValue(slot, out binding);

    public bool ContainsKey(string slot) => _slots.ContainsKey(slot);

    public bool Remove(string slot)
    {
        if (!_slots.Remove(slot)) return false;
        Touched();
        return true;
    }

    public void Clear()
    {
        if (_slots.Count == 0) return;
        _slots.Clear();
        Touched();
    }

    private void Touched()
    {
        _text = null;
        Version++;
    }

    /// <summary>The same bindings always give the same text.</summary>
    public string Text => _text ??= Build();

    /// <summary>Replace every binding by those a <see cref="Text"/> names; parts that name nothing are left out.</summary>
    public void SetText(string text)
    {
        Clear();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=');
            if (eq > 0 && InputBinding.TryParse(part[(eq + 1)..], out var b)) this[part[..eq]] = b.Value;
        }
    }

    public IEnumerator<KeyValuePair<string, InputBinding>> GetEnumerator() => _slots.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private string Build()
    {
        if (_slots.Count == 0) return "";
        var b = new StringBuilder();
        foreach (var slot in _slots.Keys.Order(StringComparer.Ordinal))
        {
            if (b.Length > 0) b.Append(';');
            b.Append(slot).Append('=').Append(_slots[slot].ToString());
        }
        return b.ToString();
    }
}
