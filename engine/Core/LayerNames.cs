namespace Hornwick.Engine.Core;

/// <summary>Names for the 32 layers; the first few are the runtime's own, the game names the rest.</summary>
public sealed class LayerNames
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private readonly string[] _names = new string[32];

    public LayerNames()
    {
        _names[Default] = "Default";
        _names[1] = "TransparentFX";
        _names[IgnoreRaycast] = "Ignore Raycast";
        _names[Water] = "Water";
        _names[UI] = "UI";
    }

    public void Name(int layer, string name) => _names[layer] = name;

    public string? NameOf(int layer) => _names[layer];

    public int IndexOf(string name) => Array.IndexOf(_names, name);

    /// <summary>Mask of the named layers; unknown names are a setup fault.</summary>
    public LayerMask Mask(params string[] names)
    {
        uint bits = 0;
        foreach (var n in names)
        {
            int i = IndexOf(n);
            if (i < 0) throw new ArgumentException($"No layer named \"{n}\".", nameof(names));
            bits |= 1u << i;
        }
        return new LayerMask(bits);
    }
}
