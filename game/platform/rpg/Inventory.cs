using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>What a character carries and wears: cash, items, and the bonuses of its weapon and armour.</summary>
public sealed class Inventory : Component
{
    public int cash;
    public List<string> items = new();
    public string weaponName = "";
    public int weaponAtk;
    public int weaponMatk;
    public string armorName = "";
    public int armorDef;
    public int armorMdef;

    protected override void Start() => WriteBonuses();

    public void EquipWeapon(string name, int atkBonus, int matkBonus)
    {
        weaponName = name;
        weaponAtk = atkBonus;
        weaponMatk = matkBonus;
        WriteBonuses();
    }

    public void EquipArmor(string name, int defBonus, int mdefBonus)
    {
        armorName = name;
        armorDef = defBonus;
        armorMdef = mdefBonus;
        WriteBonuses();
    }

    /// <summary>Write the worn bonuses into the status and recompute its numbers.</summary>
    public void WriteBonuses()
    {
        var status = GetComponent<StatusC>();
        if (status == null) return;
        status.weaponAtk = weaponAtk;
        status.weaponMatk = weaponMatk;
        status.addDef = armorDef;
        status.addMdef = armorMdef;
        status.CalculateStatus();
    }
}
