/*
 * Holds the item tables as plain data, with usable items and equipment in separate lists, so an
 * identifier means something only together with the list it belongs to.
 */
using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat.Records;

/// <summary>The usable items and the equipment; an item's identifier is its index in its list.</summary>
public sealed class ItemDataC : Component
{
    /// <summary>
    /// Order matters in both lists: inserting or removing an entry shifts the identifiers of those
    /// after it, and recipes naming them would then point at other items.
    /// </summary>
    public List<Usable> usableItem = [new(), new(), new()];
    public List<Equip> equipment = [new(), new(), new()];

    public sealed class Usable
    {
        public string itemName = "";
        /// <summary>Name of the inventory icon's picture.</summary>
        public string? icon;
        public Template? model;
        public string description = "";
        public int price = 10;
        public int hpRecover;
        public int mpRecover;
        public int atkPlus, defPlus, matkPlus, mdefPlus;
        public bool unusable;
    }

    public enum EqType { Weapon = 0, Armor = 1 }

    public enum whileAtk { MeleeFwd = 0, Immobile = 1, WalkFree = 2 }

    /// <summary>
    /// An entry left at its defaults is a weapon with attack 5, so armor has to set EquipmentType
    /// and its own numbers.
    /// </summary>
    public sealed class Equip
    {
        public string itemName = "";
        public string? icon;
        public Template? model;
        public bool assignAllWeapon = true;
        public string description = "";
        public int price = 10;
        public int weaponType;
        public int attack = 5;
        public int defense;
        public int magicAttack;
        public int magicDefense;
        public EqType EquipmentType = EqType.Weapon;
        public Template? attackPrefab;
        /// <summary>
        /// Starts as three empty slots; entries may be null.
        /// </summary>
        public List<string?> attackCombo = [null, null, null];
        public string? idleAnimation, runAnimation, rightAnimation, leftAnimation, backAnimation, jumpAnimation;
        public whileAtk whileAttack = whileAtk.MeleeFwd;
        public float attackSpeed = 0.18f;
        public float attackDelay = 0.12f;
    }
}
