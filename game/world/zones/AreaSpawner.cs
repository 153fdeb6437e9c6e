using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Ambience.Zones;

/// <summary>
/// Keeps only the animals of the landscape zone the goat is in switched on: it sits on the goat, and when
/// the goat's body begins to overlap a zone volume it switches that zone's animal group on and others off.
/// Leaving a zone changes nothing; a group stays on until another zone's entry switches it off. While a
/// group is off, its animals can still finish quest targets (the goat only has to walk into the zone), so
/// this answers the level's data check for them.
/// </summary>
public sealed class AreaSpawner : Component, ITargetSupply
{
    public const string Farm = "Farm Collider", Jungle = "Jungle Collider", Jungle2 = "Jungle Collider2", Hill = "Hill Collider", Water = "Water Collider";

    public GameObject? farmAnimals;
    public GameObject? jungleAnimals;
    public GameObject? jungle2Animals;
    public GameObject? hillAnimals;
    public GameObject? waterAnimals;

    private readonly List<ITargetSupply> _asleep = new();

    /// <summary>The zone volumes' names, each with the group field its entry switches on.</summary>
    public static IReadOnlyList<(string Zone, string Group)> Zones { get; } =
    [
        (Farm, "farm"), (Jungle, "jungle2"), (Jungle2, "jungle"), (Hill, "hill"), (Water, "water"),
    ];

    /// <summary>Which group ("farm", "jungle", "jungle2", "hill", "water") entering the named zone switches on; null for any other name.</summary>
    public static string? GroupWokenBy(string zone)
    {
        foreach (var (z, g) in Zones)
            if (z == zone) return g;
        return null;
    }

    protected override void Start()
    {
        farmAnimals?.SetActive(false);
        jungleAnimals?.SetActive(false);
        hillAnimals?.SetActive(false);
        waterAnimals?.SetActive(false);
        jungle2Animals?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject.Name);

    /// <summary>The goat began to overlap an object of this name.</summary>
    public void Enter(string name)
    {
        switch (name)
        {
            case Farm:
                Switch(farmAnimals, jungleAnimals, hillAnimals, waterAnimals);
                Log.Write("spawn farm animals");
                break;
            case Jungle:
                Switch(jungle2Animals, farmAnimals, hillAnimals, waterAnimals);
                break;
            case Jungle2:
                Switch(jungleAnimals, farmAnimals, hillAnimals, waterAnimals);
                break;
            case Hill:
                Switch(hillAnimals, farmAnimals, jungleAnimals, waterAnimals);
                Log.Write("spawn Hill animals");
                break;
            case Water:
                Switch(waterAnimals, farmAnimals, jungleAnimals, hillAnimals);
                Log.Write("spawn water animals");
                break;
        }
    }

    private static void Switch(GameObject? on, GameObject? off1, GameObject? off2, GameObject? off3)
    {
        on?.SetActive(true);
        off1?.SetActive(false);
        off2?.SetActive(false);
        off3?.SetActive(false);
    }

    /// <summary>What the animals of the groups that are off now could finish, once the goat walks into their zone.</summary>
    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        foreach (var group in (GameObject?[])[farmAnimals, jungleAnimals, jungle2Animals, hillAnimals, waterAnimals])
        {
            if (group == null || group.ActiveInHierarchy) continue;
            _asleep.Clear();
            group.GetComponentsInChildren(_asleep, includeInactive: true);
            foreach (var s in _asleep) s.Supply(target, rules, into);
        }
        _asleep.Clear();
    }
}
