using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Combat;

/// <summary>
/// The role-playing numbers of a character that fights or can be hunted: damage taken,
/// healing, experience and levels, the flags of timed effects, and death with its report.
/// </summary>
public sealed partial class StatusC : Component, ITargetSupply
{
    public string characterName = "";
    public int characterId;
    public int level = 1;
    public int atk;
    public int def;
    public int matk;
    public int mdef;
    public int exp;
    public int maxExp = 100;
    public int maxHealth = 100;
    public int health = 100;
    public int maxMana = 100;
    public int mana = 100;
    public int statusPoint;
    /// <summary>What each level brings; the goat's comes from its character table.</summary>
    public LevelUpRule levelUp = LevelUpRule.Standard;
    public GameObject? minimapMark;
    private bool _dead;
    public GameObject? mainModel;
    public int addAtk;
    public int addDef;
    public int addMatk;
    public int addMdef;
    public int addHPpercent;
    public int addMPpercent;
    public Template? deathBody;
    /// <summary>The running quest, told of kills and of the goat's death.</summary>
    public IQuestProgress? questM;
    public string spawnPointName = "PlayerRespawn";
    public int buffAtk;
    public int buffDef;
    public int buffMatk;
    public int buffMdef;
    public int weaponAtk;
    public int weaponMatk;
    public bool poison, silence, web, stun;
    public bool freeze;
    public bool dodge;
    public bool brave, barrier, mbarrier, faith;
    public Template? poisonEffect, silenceEffect, stunEffect, webbedUpEffect;
    /// <summary>Clip names; empty or null means none.</summary>
    public string? stunAnimation, webbedUpAnimation;
    public elem[] elementEffective = elem.DefaultTable();
    public resist statusResist = new();
    public bool useMecanim;

    // Death runs once: a fatal hit and a "Bullet" contact in the same frame must not count two kills.
    private bool _deathRun;
    private ICreatureDeathListener? _deathListener;

    /// <summary>Died through damage.</summary>
    public bool IsDead => _dead;

    protected override void Start()
    {
        questM = Scene.FindComponent<IQuestProgress>();
        _deathListener = GameObject.GetComponentInParent<ICreatureDeathListener>();
        if (minimapMark != null)
        {
            minimapMark.SetActive(true);
            return;
        }
        bool searching = CompareTag("Enemy");
        NoteUnmarked(searching);
        if (searching) assignMarks();
    }

    // The level gathers these into one line; a scene without a tally writes them one by one.
    private void NoteUnmarked(bool searching)
    {
        if (Scene.FindComponent<MinimapMarkTally>() is { } tally)
        {
            tally.Unmarked(Name, searching);
            return;
        }
        Log.Write("No Minimap Mark in StatusC for " + Name);
        if (searching) Log.Write("Assigning Mark to " + Name);
    }

    public void assignMarks()
    {
        // The marks named after this character ("<name>Mark"), found without making the name: a herd's animal that
        // comes back looks again.
        var marks = World.Session.Get<MarkSearch>().Found;
        Scene.FindAllWithTag("Mark", marks);
        foreach (var mark in marks)
        {
            if (!IsMarkOf(mark.Name, Name)) continue;
            var marker = mark.GetComponent<MinimapMarker>();
            if (marker != null && marker.target == null) marker.target = GameObject;
        }
        marks.Clear();
    }

    private static bool IsMarkOf(string mark, string name) =>
        mark.Length == name.Length + 4 && mark.StartsWith(name, StringComparison.Ordinal) && mark.EndsWith("Mark", StringComparison.Ordinal);

    // One list for every character of a runtime, filled and emptied within one search.
    private sealed class MarkSearch
    {
        public readonly List<GameObject> Found = new(16);
    }

    public string OnDamage(int amount, int element) => TakeHit(amount, element, def + addDef + buffDef);

    public string OnMagicDamage(int amount, int element) => TakeHit(amount, element, mdef + addMdef + buffMdef);

    private string TakeHit(int amount, int element, int defence)
    {
        if (_dead) return Texts.For(amount);
        if (dodge) return "Evaded";
        int reduced = amount - defence;
        int scaled = reduced * elementEffective[element].effective;
        int damage = scaled < 100 ? 1 : scaled / 100;
        return Lose(damage);
    }

    /// <summary>A blow no defence softens (the furious strike on a big animal): exactly this much health, at least 1.</summary>
    public string Wound(int damage) => _dead ? Texts.For(damage) : Lose(Math.Max(1, damage));

    private string Lose(int damage)
    {
        health -= damage;
        if (health <= 0)
        {
            health = 0;
            Enabled = false;
            _dead = true;
            Death();
        }
        return Texts.For(damage);
    }

    private DamageTexts Texts => _texts ??= DamageTexts.Of(World);
    private DamageTexts? _texts;

    public void Heal(int hp, int mp)
    {
        health = Math.Min(health + hp, maxHealth);
        mana = Math.Min(mana + mp, maxMana);
    }

    public void gainEXP(int gain)
    {
        exp += gain;
        if (exp >= maxExp) LevelUp(exp - maxExp);
    }

    public void LevelUp(int remainingEXP)
    {
        exp = remainingEXP;
        level++;
        statusPoint += levelUp.StatusPoints;
        maxHealth += levelUp.Health;
        maxMana += levelUp.Mana;
        health = maxHealth;
        mana = maxMana;
        maxExp = maxExp * levelUp.ExpGrowthPercent / 100;
        gainEXP(0);
        GetComponent<Platform.Rpg.SkillWindow>()?.LearnSkillsByLevel(level);
    }

    public void CalculateStatus()
    {
        addAtk = atk + buffAtk + weaponAtk;
        addMatk = matk + buffMatk + weaponMatk;
        maxHealth += maxHealth * addHPpercent / 100;
        maxMana += maxMana * addMPpercent / 100;
        if (health >= maxHealth) health = maxHealth;
        if (mana >= maxMana) mana = maxMana;
    }

    public void Death()
    {
        if (_deathRun) return;
        _deathRun = true;
        if (CompareTag("Player")) questM?.GameOver();
        if (Name != "Player") questM?.targetKilled(Name);
        NoteDeath();
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        World.Destroy(GameObject);
        if (deathBody == null)
        {
            Log.Write("This Object didn't assign the Death Body");
            return;
        }
        World.Instantiate(deathBody, position, rotation);
    }

    /// <summary>A living animal the goat can strike reports its own name once, when it dies.</summary>
    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (target.Step == QuestStep.Report && !_dead && Name == target.Name && Name != "Player" && CompareTag("Enemy"))
            into.Add(new TargetSource(GameObject, 1));
    }

    /// <summary>
    /// A prey killed by the furious strike: reported by its exact name, as every kill is, so it
    /// counts for a quest that asks for it (a lower-cased "bear" would never match "Bear").
    /// </summary>
    public void FuriousKill(GameObject prey, GameObject? deathModel)
    {
        _ = deathModel;
        questM?.targetKilled(prey.Name);
        prey.GetComponent<StatusC>()?.NoteDeath();
        World.Destroy(prey);
    }

    // Told once, whichever way the creature dies.
    private void NoteDeath()
    {
        var listener = _deathListener;
        _deathListener = null;
        listener?.CreatureDied(GameObject);
    }
}
