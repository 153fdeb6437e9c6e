namespace Hornwick.Engine.Physics;

// Counts of entries by 4 × 4 blocks of buckets: a query drawn round one collider that is alone needs no walk.
internal sealed partial class SpatialGrid
{
    private const int BlockShift = 2;
    /// <summary>Queries round a collider found not alone that go straight to the walk before the counts are read again.</summary>
    private const byte CrowdedQueries = 8;

    private int[] _blockCounts = new int[1 << (2 * (FirstTileShift - BlockShift))];

    // The walk would meet no entry but the collider's own: its answer is that collider, if it qualifies.
    private void TakeOwn(Collider around, in Bounds area, int mark, uint layers, ColliderList into)
    {
        int slot = around.GridSlot;
        ref readonly var b = ref _pool[around.GridEntries[0]].Bounds;
        if (!b.Intersects(area) || _slotMarks[slot] == mark || (_slotLayers[slot] & layers) == 0) return;
        _slotMarks[slot] = mark;
        into.Add(around);
    }

    /// <summary>
    /// Whether the buckets of cells x0..x1 × z0..z1 hold no entry but those of <paramref name="c"/>: the blocks covering
    /// them count no more entries than the collider has in them. Counted by bucket, so entries of far cells that share
    /// a bucket count too, and the answer is never a wrong yes.
    /// </summary>
    private bool Alone(Collider c, int x0, int z0, int x1, int z1)
    {
        int slot = c.GridSlot;
        if (slot < 0 || slot >= _slotsUsed || _slotColliders[slot] != c) return false;
        // One in a crowd stays in it for a while: the counts are not worth reading at every query round it.
        if (_slotCrowded[slot] > 0)
        {
            _slotCrowded[slot]--;
            return false;
        }
        // Blocks of the plane, which map onto distinct blocks of the table while the span is narrower than a tile.
        int bx0 = x0 >> BlockShift, bx1 = x1 >> BlockShift, bz0 = z0 >> BlockShift, bz1 = z1 >> BlockShift;
        int tileBlocks = TileCells >> BlockShift;
        if (bx1 - bx0 >= tileBlocks || bz1 - bz0 >= tileBlocks) return false;
        int total = 0;
        for (int bz = bz0; bz <= bz1; bz++)
            for (int bx = bx0; bx <= bx1; bx++)
                total += _blockCounts[BlockIndex(bx, bz)];
        // The collider's own cells inside those blocks: each holds one of its entries.
        int ox = Math.Min(c.CellX1, (bx1 << BlockShift) + (1 << BlockShift) - 1) - Math.Max(c.CellX0, bx0 << BlockShift) + 1;
        int oz = Math.Min(c.CellZ1, (bz1 << BlockShift) + (1 << BlockShift) - 1) - Math.Max(c.CellZ0, bz0 << BlockShift) + 1;
        int own = ox > 0 && oz > 0 ? ox * oz : 0;
        if (total <= own) return true;
        _slotCrowded[slot] = CrowdedQueries;
        return false;
    }

    private int Block(int x, int z) => BlockIndex(x >> BlockShift, z >> BlockShift);

    private int BlockIndex(int bx, int bz)
    {
        int shift = _tileShift - BlockShift;
        uint mask = (1u << shift) - 1;
        return (int)(((uint)bx & mask) | (((uint)bz & mask) << shift));
    }
}
