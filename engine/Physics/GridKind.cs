namespace Hornwick.Engine.Physics;

/// <summary>The broadphase grid a collider lives in: moving solids, triggers, or solids that never move.</summary>
internal enum GridKind
{
    Solid,
    Trigger,
    Static,
}
