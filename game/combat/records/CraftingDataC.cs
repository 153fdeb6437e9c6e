/*
 * Holds crafting recipes as plain data, each with its ingredients and one result, described by the
 * same Ingredients type.
 */
using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat.Records;

/// <summary>The crafting recipes: what goes in, and what comes out.</summary>
public sealed class CraftingDataC : Component
{
    public List<CraftData> craftingData = [new(), new(), new()];

    public enum ItType { Usable = 0, Equipment = 1 }

    public sealed class Ingredients
    {
        public int itemId = 1;
        /// <summary>
        /// Needed beside itemId: identifiers are list indexes, so usable item 1 and equipment 1 can
        /// both exist.
        /// </summary>
        public ItType itemType = ItType.Usable;
        public int quantity = 1;
    }

    public sealed class CraftData
    {
        public string itemName = "";
        public List<Ingredients> ingredient = [new(), new()];
        public Ingredients gotItem = new();
    }
}
