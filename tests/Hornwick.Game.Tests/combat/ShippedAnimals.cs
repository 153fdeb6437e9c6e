using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene.Creatures;

namespace Hornwick.Game.Tests.Combat;

/// <summary>The shipped creature table, for building one of its animals in a small arena.</summary>
internal static class ShippedAnimals
{
    public static CreatureTable Table() =>
        CreatureTable.Shipped(LevelDesign.Load(DataFiles.ReadText).Zones.Select(z => z.Group).ToList());

    public static AnimalStats Stats(string name) => Table().Animals.Single(a => a.Name == name);
}
