namespace Hornwick.Engine.Rendering;

/// <summary>The procedural poses a creature can be drawn in.</summary>
public enum PoseKind
{
    Idle,
    Walk,
    Run,
    Jump,
    Eat,
    Drink,
    Attack,
    Hurt,
    Roll,
    Sleep,
    Urinate,
    Death,
}
