/*
 * Turns the JSON text of the item table into two lists of records, usable items and equipment,
 * each in row order. Read opens the root once and maps both sections field by field, passing
 * prices through Price and pictures through RecordFields. ToList runs the mapping inside Read, so
 * a bad row throws there and the caller gets no partial result.
 */
using Hornwick.Game.Combat.Records;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Records;

/// <summary>The usable items and the equipment (items.json), as the item records.</summary>
public static class ItemTable
{
    public const string Table = "items.json";

    public static (List<ItemDataC.Usable> Usable, List<ItemDataC.Equip> Equipment) Read(string json)
    {
        var root = JsonTable.Root(Table, json);
        var usable = root.Rows("usable").Select(r => new ItemDataC.Usable
        {
            itemName = r.Text("name"),
            icon = RecordFields.Picture(r),
            description = r.Text("description", ""),
            price = Price(r),
            hpRecover = r.Whole("hp", 0),
            mpRecover = r.Whole("mp", 0),
            atkPlus = r.Whole("atk", 0),
            defPlus = r.Whole("def", 0),
            matkPlus = r.Whole("matk", 0),
            mdefPlus = r.Whole("mdef", 0),
            unusable = r.Bool("unusable", false),
        }).ToList();
        // The attack fallback of 5 applies whatever the kind, while the other three stats fall
        // back to 0. The kind has no fallback, and its match is exact, so "Weapon" with a capital
        // fails the row.
        var equipment = root.Rows("equipment").Select(r => new ItemDataC.Equip
        {
            itemName = r.Text("name"),
            icon = RecordFields.Picture(r),
            description = r.Text("description", ""),
            price = Price(r),
            attack = r.Whole("attack", 5),
            defense = r.Whole("defense", 0),
            magicAttack = r.Whole("magicAttack", 0),
            magicDefense = r.Whole("magicDefense", 0),
            EquipmentType = r.Text("kind") switch
            {
                "weapon" => ItemDataC.EqType.Weapon,
                "armour" => ItemDataC.EqType.Armor,
                var other => throw r.Fail("kind", $"\"{other}\" is not weapon or armour"),
            },
        }).ToList();
        return (usable, equipment);
    }

    /// <summary>
    /// A row without a price gets 10; a price of 0 passes and -1 fails the row.
    /// </summary>
    private static int Price(TableRow r)
    {
        int price = r.Whole("price", 10);
        if (price < 0) throw r.Fail("price", "expected 0 or more");
        return price;
    }
}
