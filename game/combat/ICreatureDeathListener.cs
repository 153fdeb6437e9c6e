using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>Hears of the death of a creature inside it (a herd that refills itself); a creature finds it once, among its parents.</summary>
public interface ICreatureDeathListener
{
    void CreatureDied(GameObject creature);
}
