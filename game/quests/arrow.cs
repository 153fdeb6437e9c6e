using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

#pragma warning disable CS8981 // the level's components keep the lower-case names other components use

/// <summary>The quest direction pointer; the game has nothing for it to show.</summary>
public sealed class arrow : Component
{
    public void setTarget(System.Numerics.Vector3 target) => _ = target;
}
