/*
 * Checks that the data tables reach the components that hold them in the level, and that a bad
 * record is refused. The first two tests start a level and read the records off the data object
 * and the player. The last one builds the records in a bare world through a reader that alters one
 * table's text, and expects an exception that names the table and the fault.
 */
using Hornwick.Game.Combat.Records;
using Hornwick.Game.Frontend.Selection;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene.Records;

namespace Hornwick.Game.Tests.LevelTests.Records;

public sealed class RecordTablesTests
{
    [Fact]
    public void The_level_holds_the_records_read_from_the_tables()
    {
        var w = Level.Start(0);
        var data = w.Find(GameDataBuilder.ObjectName);
        var items = data.GetComponent<ItemDataC>()!;
        // Compares names and order together, so moving a record in the table fails here too.
        Assert.Equal(["Clover Sprig", "Salt Lick", "Wild Honey", "Mountain Herb"], items.usableItem.Select(i => i.itemName));
        Assert.Equal(ItemDataC.EqType.Weapon, items.equipment[0].EquipmentType);
        Assert.Equal(5, items.equipment[2].defense);
        var skills = data.GetComponent<SkillDataC>()!;
        // A skill that summons something carries a prefab, while Thick Coat works on the goat's
        // own numbers and has none.
        Assert.NotNull(skills.Named("Call the Sheepdog")!.skillPrefab);
        Assert.Null(skills.Named("Thick Coat")!.skillPrefab);
        var characters = data.GetComponent<CharacterDataC>()!;
        // The characters must come in the roster's order, since the goat is chosen by number.
        Assert.Equal(Enumerable.Range(0, GoatRoster.Count).Select(GoatRoster.Name), characters.player.Select(p => p.playerName));
        Assert.False(string.IsNullOrEmpty(characters.player[1].description.textLine4));
        var recipes = data.GetComponent<CraftingDataC>()!;
        Assert.Equal(2, recipes.craftingData[0].gotItem.itemId);
        Assert.Equal(CraftingDataC.ItType.Equipment, recipes.craftingData[2].gotItem.itemType);
    }

    [Fact]
    public void The_goat_knows_its_first_skills_and_learns_the_others_at_their_levels()
    {
        var w = Level.Start(0);
        var window = w.Find("Player").GetComponent<Hornwick.Game.Platform.Rpg.SkillWindow>()!;
        // At level one nothing else is learned yet; the four entries below are what later levels
        // bring.
        Assert.Equal(["Headbutt"], window.learned);
        Assert.Equal(4, window.learnSkills.Count);
    }

    // table, a fault written into it, and the words the message holds
    [Theory]
    [InlineData(CharacterTable.Table, "{ \"skill\": \"Thick Coat\", \"level\": 3 }", "{ \"skill\": \"Fly\", \"level\": 3 }", "\"Fly\" is not in skills.json")]
    [InlineData(CharacterTable.Table, "\"expGrowth\": 125 }", "\"expGrowth\": 90 }", "field \"expGrowth\"")]
    [InlineData(SkillTable.Table, "\"makes\": \"barrier\"", "\"makes\": \"fireball\"", "field \"makes\"")]
    [InlineData(SkillTable.Table, "\"amount\": 8", "\"amount\": 0", "field \"amount\"")]
    [InlineData(ItemTable.Table, "\"kind\": \"weapon\"", "\"kind\": \"hat\"", "field \"kind\"")]
    [InlineData(CraftingTable.Table, "\"makes\": { \"usable\": 2", "\"makes\": { \"usable\": 9", "item 9 is not in items.json's usable list")]
    [InlineData(ItemTable.Table, "\"picture\": \"food\"", "\"picture\": \"pizza\"", "\"pizza\" is not a picture")]
    public void A_faulty_record_stops_the_level_naming_its_table_and_field(string table, string shipped, string faulty, string words)
    {
        var text = DataFiles.ReadText(table);
        // Guards the test itself: if the shipped wording changes, this fails plainly instead of
        // leaving the fault unwritten.
        Assert.Contains(shipped, text);
        // Only the table under test is altered and the rest are read as shipped, so checks between
        // tables, such as a recipe that names item 9, run against good data.
        string Read(string t) => t == table ? TableEdits.ReplaceFirst(text, shipped, faulty) : DataFiles.ReadText(t);
        var scene = new Engine.Core.World().Scene;
        var design = LevelDesign.Shipped(scene.World);
        var e = Assert.Throws<DesignDataException>(() => GameDataBuilder.Build(new Hornwick.Game.Levels.MainScene.LevelContext(scene, design), 0, Read));
        // The message has to open with the table's name, so whoever edits the data knows which one
        // to look in.
        Assert.StartsWith(table, e.Message);
        Assert.Contains(words, e.Message);
    }
}
