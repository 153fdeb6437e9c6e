/*
 * Remembers the one thing the goat can eat, drink or pick up, and reports its use to the quest.
 * The trigger callbacks pass the touched object to EnterVolume and LeaveVolume, which go by its
 * tag, keep it in Other_Object and show or hide the matching button. Eat, Drink and PickObjectfun
 * then act on that shared object, so they belong after an EnterVolume that set it. Supply works
 * apart from this and lists tagged objects of the scene for a quest target.
 */
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience;
using Hornwick.Game.Hud.Toggles;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Player;

/// <summary>
/// The goat's quest-counted interactions: eating "Food1", drinking "Water1", picking up
/// "PickObject"s, family-follow spots, and knowing when it stands in water.
/// </summary>
public sealed class EatDrink : Component, ITargetSupply
{
    public IQuestProgress? QuestM;
    public Animator? Anim;
    public GameObject? Eat_Button;
    public GameObject? Drink_Button;
    public GameObject? PickButton;
    public string EatAnimation = "eat";
    public string DrinkAnimation = "drink";
    /// <summary>
    /// One slot serves food, water and pick-ups, so the spot entered last is the one acted on.
    /// </summary>
    public GameObject? Other_Object;
    public GameObject? home;
    public GameObject? Mate;
    public GameObject? Child;
    /// <summary>
    /// Follows volumes tagged "water", which are distinct from the drinkable "Water1";
    /// JoystickEvent reads it to choose the footsteps.
    /// </summary>
    public bool Inwater;

    protected override void Start() => QuestM = Scene.FindComponent<IQuestProgress>();

    protected override void OnTriggerEnter(Collider other) => EnterVolume(other.GameObject);

    protected override void OnTriggerExit(Collider other) => LeaveVolume(other.GameObject);

    public void EnterVolume(GameObject other)
    {
        if (other.CompareTag("Food1"))
        {
            Other_Object = other;
            Eat_Button?.SetActive(true);
        }
        if (other.CompareTag("Water1"))
        {
            Other_Object = other;
            Drink_Button?.SetActive(true);
        }
        if (other.CompareTag("AllowFollow"))
        {
            home?.SetActive(true);
            SetFollowing(Mate, true);
            SetFollowing(Child, true);
            other.SetActive(false);
        }
        if (other.CompareTag("Success")) other.SetActive(false);
        if (other.CompareTag("water")) Inwater = true;
        if (other.CompareTag("PickObject"))
        {
            Other_Object = other;
            PickButton?.SetActive(true);
        }
    }

    public void LeaveVolume(GameObject other)
    {
        if (other.CompareTag("Food1"))
        {
            Other_Object = null;
            Eat_Button?.SetActive(false);
        }
        if (other.CompareTag("Water1"))
        {
            Other_Object = null;
            Drink_Button?.SetActive(false);
        }
        if (other.CompareTag("water")) Inwater = false;
        if (other.CompareTag("PickObject"))
        {
            Other_Object = null;
            PickButton?.SetActive(false);
        }
    }

    public void Eat()
    {
        Anim?.Play(EatAnimation);
        // The quest counts the name "Food", not the tag "Food1"; Supply pairs the two, so they
        // must change together.
        QuestM?.targetKilled("Food");
        World.Destroy(Other_Object);
        Eat_Button?.SetActive(false);
    }

    public void Drink()
    {
        SoundEffects.Of(World)?.PlayDrinkSound();
        Anim?.Play(DrinkAnimation);
        QuestM?.targetKilled("Water");
        World.Destroy(Other_Object);
        Drink_Button?.SetActive(false);
    }

    public void PickObjectfun()
    {
        PickButton?.SetActive(false);
        var list = Other_Object?.GetComponent<EnableDisableObjects>();
        if (list == null) return;
        list.Execute();
        // Read only after Execute has run; a list without Success still does its work but reports
        // nothing.
        if (list.Success) QuestM?.targetKilled("Success");
    }

    /// <summary>Every meal spot, drinking place and success pick-up the goat can use reports once.</summary>
    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (target.Step != QuestStep.Report) return;
        // A target named "Water" looks for the tag "Water1", for example; a name outside these
        // three gives null and adds nothing.
        string? tag = target.Name switch { "Food" => "Food1", "Water" => "Water1", "Success" => "PickObject", _ => null };
        if (tag == null) return;
        _spots.Clear();
        Scene.FindAllWithTag(tag, _spots);
        foreach (var spot in _spots)
            if (tag != "PickObject" || spot.GetComponent<EnableDisableObjects>() is { Success: true })
                into.Add(new TargetSource(spot, 1));
        _spots.Clear();
    }

    /// <summary>
    /// Reused between calls to spare a new list, and emptied after each so it keeps no hold on
    /// scene objects.
    /// </summary>
    private readonly List<GameObject> _spots = new();

    private static void SetFollowing(GameObject? member, bool on)
    {
        var follower = member?.GetComponent<FriendlyFollower>();
        if (follower != null) follower.allowFollowing = on;
    }
}
