using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>Clip names of the goat's locomotion and jump.</summary>
public sealed class PlayerAnimationSettings : Component
{
    public string idle = "idle";
    public string walk = "walk";
    public string run = "run";
    public string jump = "jump";
    /// <summary>Ground speed above which the run clip shows instead of the walk clip.</summary>
    public float runAbove = 4.5f;
}
