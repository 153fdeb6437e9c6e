/*
 * Reads the four tables, puts their contents on one scene object as data components, then equips
 * the chosen goat from the same rows. The order of reading matters: characters are checked against
 * skill names and recipes against item counts. GoatLearns fills the goat's skill window and its
 * caster's slots, which GoatProgressBuilder reads afterwards for the skill bar.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience;
using Hornwick.Game.Combat.Records;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Levels.MainScene.Records;

/// <summary>
/// The game's records from their tables, on the level's "GameData" object: items, skills, characters and
/// recipes. The chosen goat takes its level-up numbers and its skills from them, and learns its first ones.
/// </summary>
public static class GameDataBuilder
{
    public const string ObjectName = "GameData";

    /// <summary>
    /// A caller may pass its own reader, which gets a table's file name and returns its text;
    /// otherwise the shipped files are read.
    /// </summary>
    public static GameObject Build(LevelContext ctx, int selected, Func<string, string>? read = null)
    {
        read ??= DataFiles.ReadText;
        var skills = SkillTable.Read(read(SkillTable.Table));
        var characters = CharacterTable.Read(read(CharacterTable.Table), skills.Select(s => s.Name).ToList());
        var (usable, equipment) = ItemTable.Read(read(ItemTable.Table));
        var recipes = CraftingTable.Read(read(CraftingTable.Table), usable.Count, equipment.Count);
        // One template serves both the skill records and the goat's own slot, so the two summon
        // the same dog.
        var call = Companions.SheepdogCall(LevelSounds.Bark());

        var data = ctx.Scene.CreateObject(ObjectName);
        data.Add<ItemDataC>(d => { d.usableItem = usable; d.equipment = equipment; });
        data.Add<SkillDataC>(d => d.skill = skills.Select(s => new SkillDataC.Skil
        {
            skillName = s.Name,
            icon = s.Picture,
            manaCost = s.Mana,
            description = s.Description,
            skillPrefab = s.Makes == SkillEffect.Summon ? call : null,
        }).ToList());
        data.Add<CharacterDataC>(d => d.player = characters.Select(c => new CharacterDataC.PlayerData
        {
            playerName = c.Name,
            guiDescription = c.Picture,
            description = new Quests.TextDialogue
            {
                textLine1 = c.Description[0], textLine2 = c.Description[1], textLine3 = c.Description[2], textLine4 = c.Description[3],
            },
        }).ToList());
        data.Add<CraftingDataC>(d => d.craftingData = recipes);
        // Without a goat the records are still built, and the selected index goes unused.
        if (ctx.Goat != null) GoatLearns(ctx.Goat, characters[selected], skills, call);
        return data;
    }

    private static void GoatLearns(GameObject goat, CharacterRow character, IReadOnlyList<SkillRow> skills, Template call)
    {
        // The goat must already carry a StatusC; the window and the caster are added below if it
        // lacks them.
        var status = goat.GetComponent<Combat.StatusC>()!;
        status.levelUp = character.LevelUp;
        var window = goat.GetComponent<SkillWindow>() ?? goat.AddComponent<SkillWindow>();
        window.learnSkills = [.. character.Skills];
        var caster = goat.GetComponent<SkillCaster>() ?? goat.AddComponent<SkillCaster>();
        caster.castSound = LevelSounds.SkillCast();
        caster.refusedSound = LevelSounds.Refused();
        int slot = 0;
        // Lower levels get the first slots, and skills of equal level keep their order from the
        // table.
        foreach (var learnable in character.Skills.OrderBy(s => s.requiredLevel))
        {
            var skill = skills.First(s => s.Name == learnable.skillName);
            // Skipped before the slot counter moves, so no button is left empty: with a strike at
            // level 1 and a barrier at level 2, the barrier takes the first slot.
            if (skill.Makes == SkillEffect.Strike) continue; // the strike has its own button
            // Once the skill buttons run out, the remaining skills stay in the window's list but
            // get no slot.
            if (slot == Platform.Input.ControlTable.Skills.Count) break;
            // Only a summoning skill carries a template, and only Barrier and Brave carry a buff
            // id; the other effects leave null and 0. The slot counter advances here, as the
            // button is taken.
            var made = new SkillSlot(skill.Name, skill.Brief, Platform.Input.ControlTable.Skills[slot++], skill.Picture, skill.Mana,
                Makes: skill.Makes == SkillEffect.Summon ? call : null,
                BuffId: skill.Makes switch { SkillEffect.Barrier => 1, SkillEffect.Brave => 3, _ => 0 },
                Amount: skill.Amount, Seconds: skill.Seconds);
            caster.slots.Add(made);
        }
        // Comes last, once the window has its list of skills and the caster its slots.
        window.LearnSkillsByLevel(status.level);
    }
}
