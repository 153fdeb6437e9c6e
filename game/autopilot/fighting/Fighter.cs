using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Autopilot.Navigation;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Autopilot.Fighting;

/// <summary>
/// Fights one animal with the strike key: closes in along the navigator's walk, turns to face it at
/// the goat's own rate and strikes only when it is in front and within reach, one fresh press per
/// strike, as a player times them. A prey is run down the same way.
/// </summary>
public sealed class Fighter
{
    /// <summary>Beyond this, the animal is walked to rather than fought.</summary>
    public const float CloseIn = 6f;
    /// <summary>Reach of a strike from the goat's middle to the animal's skin (the blow lands a metre ahead, a metre wide).</summary>
    public const float StrikeReach = 1.7f;
    /// <summary>The goat strikes only at what is this close to straight ahead.</summary>
    public const float StrikeArc = 25f;

    private readonly Navigator _navigator;

    public Fighter(Navigator navigator) => _navigator = navigator;

    public void Engage(PilotInput input, GoatView goat, GameObject animal)
    {
        var at = animal.Transform.Position;
        float gap = goat.FlatDistance(at) - RadiusOf(animal);
        if (gap > CloseIn)
        {
            _navigator.Step(input, goat, at, 0f);
            return;
        }
        float angle = goat.AngleTo(at);
        input.TurnTowards(angle, 4f);
        if (gap > StrikeReach * 0.8f && MathF.Abs(angle) < 45f)
        {
            input.Hold(PilotAction.Forward);
            if (gap > 3f) input.Hold(PilotAction.Run);
        }
        if (gap <= StrikeReach && MathF.Abs(angle) < StrikeArc && !goat.Striking) input.Tap(PilotAction.Strike);
    }

    /// <summary>The animal's body radius as its controller has it.</summary>
    public static float RadiusOf(GameObject animal) => animal.GetComponent<CharacterController>()?.Radius ?? 0.4f;

    /// <summary>The animal is a harmless prey that runs rather than fights.</summary>
    public static bool IsPrey(GameObject animal) => animal.GetComponent<WeakAI>() != null;
}
