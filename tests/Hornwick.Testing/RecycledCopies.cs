namespace Hornwick.Testing;

/// <summary>What tells two copies of a template apart without being state: leave these out when comparing them.</summary>
public static class RecycledCopies
{
    /// <summary>
    /// An object's own number and how often it was handed out, its slots in the scene's look-ups, the renderer's lists
    /// and the physics registry and grid, change stamps, a collider's and a sound source's number; and a look-up a copy
    /// makes once on itself whose answer it keeps (a model's clip source: a recycled copy is still the same object);
    /// and caches checked against what they were made from before each use (a transform's kept world pose behind its
    /// held flag, a spin's turn for the step it was worked out for).
    /// </summary>
    public static readonly IReadOnlyList<string> Naming =
        ["GameObject.Id", "GameObject.Life", "SceneSlot", "NameSlot", "TagSlot", "IndexSlot", "ListIndex", "Stamp", "SourceId",
         "Collider.Id", "RegistryIndex", "GridEntries", "GridSlot", "_poseStamp", "CreatureModel._sourceSearched",
         "Transform._worldPosition", "Transform._worldRotation", "Transform._worldScale",
         "RotateObjectC._stepDegrees", "RotateObjectC._stepTurn"];
}
