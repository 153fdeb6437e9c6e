namespace Hornwick.Engine.Physics;

// The slots: one per collider held in cells, with its collider, layer and query mark side by side with the others'.
internal sealed partial class SpatialGrid
{
    private Collider?[] _slotColliders = new Collider?[64];
    private int[] _slotMarks = new int[64];
    private uint[] _slotLayers = new uint[64];
    private byte[] _slotCrowded = new byte[64];
    private int _slotsUsed;
    private int _freeSlot = -1;

    /// <summary>The collider's object is on a layer now (it changed layer): queries sift by the new one.</summary>
    public void NoteLayer(Collider c)
    {
        if (c.GridSlot >= 0) _slotLayers[c.GridSlot] = 1u << c.GameObject.Layer;
    }

    /// <summary>The collider of entry <paramref name="e"/> unless this query (<paramref name="mark"/>) has already met it; it is marked met.</summary>
    public Collider? Claim(int e, int mark)
    {
        int slot = _pool[e].Slot;
        if (_slotMarks[slot] == mark) return null;
        _slotMarks[slot] = mark;
        return _slotColliders[slot];
    }

    private int AllocateSlot(Collider c)
    {
        int slot;
        if (_freeSlot >= 0)
        {
            slot = _freeSlot;
            _freeSlot = _slotMarks[slot];
        }
        else
        {
            if (_slotsUsed == _slotColliders.Length)
            {
                Array.Resize(ref _slotColliders, _slotsUsed * 2);
                Array.Resize(ref _slotMarks, _slotsUsed * 2);
                Array.Resize(ref _slotLayers, _slotsUsed * 2);
                Array.Resize(ref _slotCrowded, _slotsUsed * 2);
            }
            slot = _slotsUsed++;
        }
        _slotColliders[slot] = c;
        _slotMarks[slot] = 0; // marks count up from 1, so no query has met a fresh slot
        _slotLayers[slot] = 1u << c.GameObject.Layer;
        _slotCrowded[slot] = 0;
        return slot;
    }

    // A free slot's mark field links the free slots.
    private void FreeSlot(int slot)
    {
        _slotColliders[slot] = null;
        _slotMarks[slot] = _freeSlot;
        _freeSlot = slot;
    }
}
