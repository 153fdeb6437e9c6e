/*
 * Keeps layer n as bit n of one immutable value, so combining masks yields new ones.
 */
namespace Hornwick.Engine.Core;

/// <summary>A set of the 32 object layers, for physics queries and cameras.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);
    public static LayerMask None => new(0);

    public static LayerMask Of(params int[] layers)
    {
        uint bits = 0;
        // Layers 0 and 2 give 1 | 4 = 5; duplicates change nothing.
        foreach (var l in layers) bits |= 1u << l;
        return new LayerMask(bits);
    }

    /// <summary>
    /// Shift counts wrap at 32, so layer 32 would test bit 0.
    /// </summary>
    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;
    public LayerMask With(int layer) => new(Bits | (1u << layer));
    public LayerMask Without(int layer) => new(Bits & ~(1u << layer));
    public static LayerMask operator ~(LayerMask m) => new(~m.Bits);
}
