using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Autopilot.Errands;

namespace Hornwick.Game.Autopilot;

// Each kind of errand as a player does it with the controls.
public sealed partial class LevelPilot
{
    /// <summary>The prompts a spot shows when the goat stands in it; the interact key takes what they offer.</summary>
    public static readonly IReadOnlyList<string> Prompts = ["EatSpotButton", "DrinkButton", "PickButton"];

    private const float BreakReach = 1.3f;
    private readonly List<Collider> _colliders = new();

    private void Run(PilotInput input, Errand errand)
    {
        switch (errand.Kind)
        {
            case ErrandKind.Hunt:
                _fighter.Engage(input, _goat, errand.Place);
                break;
            case ErrandKind.Break:
                Break(input, errand.Place);
                break;
            case ErrandKind.Visit:
                if (Enter(input, errand.Place)) TakePrompt(input);
                break;
            case ErrandKind.Sleep:
                if (Enter(input, errand.Place)) _screen.Click(input, "SleepButton");
                break;
            case ErrandKind.Wait:
                _navigator.Step(input, _goat, errand.Place.Transform.Position, 1f);
                break;
        }
    }

    private void Break(PilotInput input, GameObject piece)
    {
        var at = piece.Transform.Position;
        if (!_navigator.Step(input, _goat, at, BreakReach)) return;
        float angle = _goat.AngleTo(at);
        input.TurnTowards(angle, 3f);
        if (MathF.Abs(angle) < 12f && !_goat.Striking) input.Tap(PilotAction.Strike);
    }

    /// <summary>Walk into the place's volume, making for its middle; true once the goat's body is well inside it.</summary>
    private bool Enter(PilotInput input, GameObject place)
    {
        var volume = VolumeOf(place);
        var goal = volume?.Bounds.Center ?? place.Transform.Position;
        if (volume != null && Inside(volume, _goat.Position)) return true;
        return _navigator.Step(input, _goat, goal, volume == null ? 0.5f : 0.3f, run: _goat.FlatDistance(goal) > 4f);
    }

    // A little in from the sides, and overlapping in height (a volume on a bank is not reached from the
    // river bed below); a turned box is measured in its own frame, not by the square around it.
    private static bool Inside(Collider volume, Vector3 feet)
    {
        const float Margin = 0.4f, Height = 1.2f;
        var b = volume.Bounds;
        if (feet.Y >= b.Max.Y || feet.Y + Height <= b.Min.Y) return false;
        if (volume is BoxCollider box)
        {
            var local = box.Transform.InverseTransformPoint(feet) - box.Center;
            var half = box.Size / 2;
            return MathF.Abs(local.X) < half.X - Margin && MathF.Abs(local.Z) < half.Z - Margin;
        }
        var c = b.Center;
        float r = MathF.Min(b.Extents.X, b.Extents.Z) - Margin;
        return (feet.X - c.X) * (feet.X - c.X) + (feet.Z - c.Z) * (feet.Z - c.Z) < r * r;
    }

    private void TakePrompt(PilotInput input)
    {
        for (int i = 0; i < Prompts.Count; i++)
            if (_screen.CanClick(Prompts[i], out _))
            {
                input.Tap(PilotAction.Interact);
                return;
            }
    }

    private Collider? VolumeOf(GameObject place)
    {
        _colliders.Clear();
        place.GetComponentsInChildren(_colliders);
        foreach (var c in _colliders)
            if (c.IsTrigger && c.IsActiveAndEnabled) return c;
        return null;
    }
}
