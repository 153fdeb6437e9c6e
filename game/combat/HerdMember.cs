using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>Marks an animal as one of a roaming herd, which hears of its death and sends for another.</summary>
public sealed class HerdMember : Component, ICreatureDeathListener
{
    public HerdRefill? herd;

    protected override void Start() => herd?.Join(GameObject);

    public void CreatureDied(GameObject creature) => herd?.CreatureDied(creature);
}
