namespace Hornwick.Engine.Core;

// Copies of recycling templates: put away when destroyed, handed out again by the next copy.
public sealed partial class Scene
{
    private readonly Dictionary<Template, Stack<GameObject>> _spares = new();

    /// <summary>A destroyed copy of a recycling template, with its parts, out of the scene, kept for the template's next copy.</summary>
    internal void PutAway(GameObject go)
    {
        Remove(go);
        go.Shape.PutAway(this);
        SparesOf(go.RecycledFrom!).Push(go);
    }

    /// <summary>
    /// While the scene is being built: <paramref name="count"/> copies of a recycling template made now and put away
    /// at once, never woken, so the first copies play hands out cost nothing then (a herd's first return, a kind's
    /// first fallen body). A spare that never woke wakes, when handed out, as a fresh copy does.
    /// </summary>
    public void Prepare(Template template, int count = 1)
    {
        if (!template.Recycles) throw new ArgumentException($"{template} does not hand its copies out again", nameof(template));
        if (IsLive) throw new InvalidOperationException($"spares of {template} are made with the scene, before it goes live");
        for (int i = 0; i < count; i++)
        {
            var go = Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            go.Prepared = true;
            go.IsDestroyed = true;
            PutAway(go);
        }
    }

    private Stack<GameObject> SparesOf(Template template)
    {
        if (!_spares.TryGetValue(template, out var spares)) _spares[template] = spares = new Stack<GameObject>(16); // room to grow into without a fight reallocating it
        return spares;
    }

    // Back in the scene as a fresh copy would come: placed, its parts posed as built, every component set back, and
    // only then enabled (now) and started (next frame). Each part's life goes up with the root's, so a destroy meant
    // for a part of the old life never reaches the new one.
    private GameObject Revive(GameObject go, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent)
    {
        Adopt(go);
        // Named, tagged and layered as a fresh copy is: whatever renamed or retagged it in its last life is forgotten.
        go.Name = go.RecycledFrom!.CloneName;
        go.Tag = go.BuiltTag;
        go.Layer = go.BuiltLayer;
        var shape = go.Shape;
        shape.Restore(this);
        if (parent != null) go.Transform.SetParent(parent, keepWorld: false);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.Transform.LocalScale = go.BuiltScale;
        Renew(go);
        for (int i = 0; i < shape.Count; i++) Renew(shape[i]);
        // One made with the scene and never woken wakes as a fresh copy does: every Awake of the copy, then the enables.
        bool wake = go.Prepared && World.BeginBatch();
        if (go.Prepared) NoteForWake(go, shape);
        go.Prepared = false;
        go.IsDestroyed = false;
        go.Life++;
        for (int i = 0; i < shape.Count; i++)
        {
            shape[i].IsDestroyed = false;
            shape[i].Life++;
        }
        go.RefreshHierarchy();
        if (wake) World.EndBatch();
        return go;
    }

    private void NoteForWake(GameObject go, BuiltShape shape)
    {
        go.BuildBatch = World.OpenBatch;
        World.NoteBatchObject(go);
        for (int i = 0; i < shape.Count; i++)
        {
            shape[i].BuildBatch = World.OpenBatch;
            World.NoteBatchObject(shape[i]);
        }
    }

    /// <summary>After a recycling template's build: which components of the copy and its parts it left switched on, and what they record of it.</summary>
    internal static void NoteBuilt(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].BuiltEnabled = components[i].Enabled;
            if (components[i] is IRecordsBuild records) records.RecordBuild();
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) NoteBuilt(children[i].GameObject);
    }

    private static void Renew(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Started = false;
            components[i].Enabled = components[i].BuiltEnabled; // the object is still switched off: nothing wakes yet
            if (components[i] is IRecycled recycled && components[i].Awoken) recycled.Renew(); // one never woken is as built
        }
    }
}
