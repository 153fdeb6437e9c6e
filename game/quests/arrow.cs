using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

/// <summary>The quest direction pointer; the game has nothing for it to show.</summary>
public sealed class arrow : Component
{
    public void setTarget(System.Numerics.Vector3 target) => _ = target;
}
