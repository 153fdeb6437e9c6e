using System.Runtime.InteropServices;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Collider pairs that touched in the latest step, keyed by the pair of ids. Pairs carry
/// the step they were last seen, so those not renewed drop out in <see cref="Sweep"/>.
/// Storage is reused: no allocation once the set has grown to its working size.
/// </summary>
internal sealed class PairSet
{
    private readonly List<Pair> _pairs = new();
    private readonly Dictionary<long, int> _index = new();

    public int Count => _pairs.Count;

    /// <summary>Mark the pair seen in <paramref name="step"/>; true when it is new.</summary>
    public bool Touch(Collider a, Collider b, int step)
    {
        // One hash lookup whether the pair is known or new.
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_index, Key(a.Id, b.Id), out bool known);
        if (known)
        {
            CollectionsMarshal.AsSpan(_pairs)[slot].Step = step;
            return false;
        }
        slot = _pairs.Count;
        _pairs.Add(new Pair(a, b, a.Id, b.Id, step));
        return true;
    }

    public bool Contains(Collider a, Collider b) => _index.ContainsKey(Key(a.Id, b.Id));

    /// <summary>Remove pairs not seen in <paramref name="step"/>, reporting each to <paramref name="ended"/>.</summary>
    public void Sweep(int step, PhysicsEvents? ended)
    {
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var p = _pairs[i];
            if (p.Step == step) continue;
            RemoveAt(i);
            ended?.TriggerExit(p.A, p.B, toA: true, toB: true);
        }
    }

    /// <summary>
    /// Drop every pair holding <paramref name="gone"/>; with <paramref name="ended"/>, the partner
    /// hears of it, and <paramref name="gone"/> too when it stays (<paramref name="tellGone"/>).
    /// </summary>
    public void Forget(Collider gone, PhysicsEvents? ended, bool tellGone = false)
    {
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var p = _pairs[i];
            if (p.IdA != gone.Id && p.IdB != gone.Id) continue;
            RemoveAt(i);
            ended?.TriggerExit(p.A, p.B, toA: tellGone || p.A != gone, toB: tellGone || p.B != gone);
        }
    }

    private void RemoveAt(int i)
    {
        var p = _pairs[i];
        _index.Remove(Key(p.IdA, p.IdB));
        int last = _pairs.Count - 1;
        if (i != last)
        {
            var moved = _pairs[last];
            _pairs[i] = moved;
            _index[Key(moved.IdA, moved.IdB)] = i;
        }
        _pairs.RemoveAt(last);
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private record struct Pair(Collider A, Collider B, int IdA, int IdB, int Step);
}
