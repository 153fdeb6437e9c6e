/*
 * Reads the crafting recipes and checks every item they name against the sizes of the two item
 * lists. The local function Item handles ingredients and results alike, so both follow the same
 * rules. The item table must be read first to supply the counts.
 */
using Hornwick.Game.Combat.Records;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Records;

/// <summary>The crafting recipes (crafting.json), each ingredient and result checked against the item lists.</summary>
public static class CraftingTable
{
    public const string Table = "crafting.json";

    public static List<CraftingDataC.CraftData> Read(string json, int usableCount, int equipmentCount)
    {
        CraftingDataC.Ingredients Item(TableRow r)
        {
            // The presence of "usable" decides which list the id belongs to; if a row has both
            // fields, "equipment" is not read.
            bool usable = r.Has("usable");
            string field = usable ? "usable" : "equipment";
            int id = r.Whole(field);
            int count = usable ? usableCount : equipmentCount;
            // Ids are positions counted from 0: with 12 items, 11 passes and 12 is refused. An
            // empty list refuses every id.
            if (id < 0 || id >= count) throw r.Fail(field, $"item {id} is not in items.json's {field} list (0..{count - 1})");
            int quantity = r.Whole("quantity");
            if (quantity < 1) throw r.Fail("quantity", "expected at least 1");
            return new CraftingDataC.Ingredients
            {
                itemId = id,
                itemType = usable ? CraftingDataC.ItType.Usable : CraftingDataC.ItType.Equipment,
                quantity = quantity,
            };
        }
        return JsonTable.Rows(Table, json, "recipes").Select(r =>
        {
            var ingredients = r.Rows("ingredients").Select(Item).ToList();
            if (ingredients.Count == 0) throw r.Fail("ingredients", "a recipe needs at least one ingredient");
            return new CraftingDataC.CraftData { itemName = r.Text("name"), ingredient = ingredients, gotItem = Item(r.Row("makes")) };
        }).ToList();
    }
}
