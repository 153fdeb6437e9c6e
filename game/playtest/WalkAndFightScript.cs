using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Playtest;

/// <summary>
/// A scripted player for the played benchmark and the allocation test: it closes the level's boxes with the
/// pointer, walks the goat (running while it is far) to the nearest animal it may strike, turns to it at the goat's own turning rate and
/// strikes until it falls, and walks a wide circle when none is left. Only keys and the pointer, as a player;
/// nothing it does per step allocates.
/// </summary>
public sealed class WalkAndFightScript
{
    /// <summary>Boxes a player closes to get on with play, by their button's name.</summary>
    private static readonly string[] BoxButtons = ["InfoBoxOk", "DialogOk", "SkipTutorial", "RateClose", "HouseAdClose", "NextQuestButton"];

    private const float StrikeRange = 1.9f;
    // Further off than this the goat runs to its target (Shift), as a player in a hurry does.
    private const float RunBeyond = 6f;
    private const float FacingDegrees = 12f;
    private const int RetargetFrames = 30;
    private const int StrikeEveryFrames = 20;

    // Wandering: walk this many frames of each cycle, then stand (longer than a double tap, so no roll);
    // turn right for part of every walk so the goat sweeps round instead of running off the map.
    private const int WanderCycle = 195, WanderWalk = 150, TurnCycle = 120, TurnFrames = 30;

    private readonly List<GameObject> _found = new();
    private GameObject? _goat;
    // The animal gone for, in the life it was chosen in: one that died and came back as a herd's new animal is chosen afresh.
    private ObjectLife _chosen;
    private long _frame;
    private int _clickFrames;
    private Vector2 _clickAt;

    /// <summary>Strike the nearest animal it may (true), or only wander, walking and standing by turns.</summary>
    public bool Fights { get; init; } = true;

    /// <summary>What the script holds this step: the keys and pointer it sets in <paramref name="input"/>.</summary>
    public void Fill(World world, InputFrame input)
    {
        _frame++;
        input.Set(Key.W, false);
        input.Set(Key.A, false);
        input.Set(Key.D, false);
        input.Set(Key.J, false);
        input.Set(Key.LeftShift, false);
        if (Clicking(world, input)) return;
        if (world.Time.TimeScale < 0.5f) return; // a box stops the world; wait for its button
        var goat = Goat(world);
        if (goat == null) return;
        if (!Fights) _chosen = default;
        else if (_chosen.Live is null or { ActiveInHierarchy: false } || _frame % RetargetFrames == 0)
            _chosen = new ObjectLife(Nearest(world.Scene, goat.Transform.Position));
        if (_chosen.Live is not { } target)
        {
            Wander(input);
            return;
        }
        var forward = goat.Transform.Forward;
        var to = target.Transform.Position - goat.Transform.Position;
        to.Y = 0;
        forward.Y = 0;
        if (to.LengthSquared() < 1e-6f || forward.LengthSquared() < 1e-6f) return;
        float angle = SignedDegrees(Vector3.Normalize(forward), Vector3.Normalize(to));
        if (angle > FacingDegrees) input.Set(Key.D, true);
        else if (angle < -FacingDegrees) input.Set(Key.A, true);
        bool inReach = to.Length() <= StrikeRange;
        if (!inReach)
        {
            input.Set(Key.W, true);
            input.Set(Key.LeftShift, to.Length() > RunBeyond);
        }
        else if (MathF.Abs(angle) <= FacingDegrees * 2 && _frame % StrikeEveryFrames < 2) input.Set(Key.J, true);
    }

    // A press and its release a frame each, at a box button's centre.
    private bool Clicking(World world, InputFrame input)
    {
        if (_clickFrames > 0)
        {
            input.PointerPosition = _clickAt;
            input.PointerButtons[0] = --_clickFrames > 0;
            return true;
        }
        input.PointerButtons[0] = false;
        foreach (var name in BoxButtons)
        {
            var button = world.Scene.Find(name);
            if (button == null || !UiSystem.IsShown(button)) continue;
            var rect = world.Ui.ScreenRectOf(button);
            if (rect.Width <= 0 || rect.Height <= 0) continue;
            _clickAt = rect.Center;
            input.PointerPosition = _clickAt;
            input.PointerButtons[0] = true;
            _clickFrames = 2;
            return true;
        }
        return false;
    }

    private GameObject? Goat(World world)
    {
        if (_goat is { IsDestroyed: false, ActiveInHierarchy: true }) return _goat;
        _goat = world.Scene.FindWithTag("Player");
        return _goat;
    }

    private GameObject? Nearest(Scene scene, Vector3 from)
    {
        scene.FindAllWithTag("Enemy", _found);
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var go in _found)
        {
            if (!go.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(go.Transform.Position, from);
            if (d < bestDistance) (best, bestDistance) = (go, d);
        }
        return best;
    }

    private void Wander(InputFrame input)
    {
        bool walking = _frame % WanderCycle < WanderWalk;
        input.Set(Key.W, walking);
        input.Set(Key.D, walking && _frame % TurnCycle < TurnFrames);
    }

    /// <summary>Positive when <paramref name="to"/> lies to the right of <paramref name="forward"/>, seen from above.</summary>
    private static float SignedDegrees(Vector3 forward, Vector3 to)
    {
        float cos = Math.Clamp(Vector3.Dot(forward, to), -1f, 1f);
        float side = Vector3.Cross(forward, to).Y;
        return MathF.Acos(cos) * 180f / MathF.PI * (side >= 0 ? 1 : -1);
    }
}
