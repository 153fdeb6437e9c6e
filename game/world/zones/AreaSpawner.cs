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
/// A group given its region's ground in <see cref="areas"/> goes to sleep only once the goat is
/// <see cref="AwakeMargin"/> from that ground, so animals a step over a border never vanish before the
/// player's eyes (a rabbit chased out of the farm would otherwise disappear with all its herd).
/// </summary>
public sealed class AreaSpawner : Component, ITargetSupply
{
    public const string Farm = "Farm Collider", Jungle = "Jungle Collider", Jungle2 = "Jungle Collider2", Hill = "Hill Collider", Water = "Water Collider";

    public GameObject? farmAnimals;
    public GameObject? jungleAnimals;
    public GameObject? jungle2Animals;
    public GameObject? hillAnimals;
    public GameObject? waterAnimals;

    /// <summary>How far from a group's ground the goat must be before a switch-off takes it.</summary>
    public const float AwakeMargin = 30f;

    /// <summary>The ground (x, z) each group's animals live on, where known; a group without one sleeps at once.</summary>
    public readonly Dictionary<GameObject, Rect> areas = new();

    private readonly List<ITargetSupply> _asleep = new();
    private readonly List<GameObject> _drowsy = new();
    // Kept once made: the goal pointer asks every second, and play should not allocate.
    private GameObject?[]? _groups;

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

    private void Switch(GameObject? on, GameObject? off1, GameObject? off2, GameObject? off3)
    {
        if (on != null)
        {
            _drowsy.Remove(on);
            on.SetActive(true);
        }
        Off(off1);
        Off(off2);
        Off(off3);
    }

    private void Off(GameObject? group)
    {
        if (group == null || !group.ActiveSelf) return;
        if (Near(group)) { if (!_drowsy.Contains(group)) _drowsy.Add(group); }
        else group.SetActive(false);
    }

    protected override void Update()
    {
        for (int i = _drowsy.Count - 1; i >= 0; i--)
            if (!Near(_drowsy[i]))
            {
                _drowsy[i].SetActive(false);
                _drowsy.RemoveAt(i);
            }
    }

    private bool Near(GameObject group)
    {
        if (!areas.TryGetValue(group, out var a)) return false;
        var p = Transform.Position;
        float dx = MathF.Max(0, MathF.Max(a.X - p.X, p.X - a.XMax)), dz = MathF.Max(0, MathF.Max(a.Y - p.Z, p.Z - a.YMax));
        return dx * dx + dz * dz < AwakeMargin * AwakeMargin;
    }

    /// <summary>What the animals of the groups that are off now could finish, once the goat walks into their zone.</summary>
    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        _groups ??= [farmAnimals, jungleAnimals, jungle2Animals, hillAnimals, waterAnimals];
        foreach (var group in _groups)
        {
            if (group == null || group.ActiveInHierarchy) continue;
            _asleep.Clear();
            group.GetComponentsInChildren(_asleep, includeInactive: true);
            foreach (var s in _asleep) s.Supply(target, rules, into);
        }
        _asleep.Clear();
    }
}
