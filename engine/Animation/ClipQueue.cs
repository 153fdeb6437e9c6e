/*
 * Keeps states in arrival order; ClipPlayer adds one while its layer is busy, calls StartReady
 * after stepping its clips, and copies Count afterwards.
 */
namespace Hornwick.Engine.Animation;

/// <summary>Clips waiting for their layer to fall quiet, started first come, first served.</summary>
internal sealed class ClipQueue
{
    private readonly List<ClipState> _waiting = new();

    public int Count => _waiting.Count;

    public void Add(ClipState state) => _waiting.Add(state);

    public void RemoveAll(ClipState state)
    {
        for (int i = _waiting.Count - 1; i >= 0; i--)
            if (_waiting[i] == state) _waiting.RemoveAt(i);
    }

    public void Clear() => _waiting.Clear();

    public void StartReady(ClipPlayer player)
    {
        for (int i = 0; i < _waiting.Count; i++)
        {
            var s = _waiting[i];
            // Starting a state makes its layer busy, so later entries on that layer wait for
            // another pass.
            if (player.LayerBusy(s.Layer)) continue;
            _waiting.RemoveAt(i);
            player.StartQueued(s);
            // The removal moved the next entry into this slot.
            i--;
        }
    }
}
