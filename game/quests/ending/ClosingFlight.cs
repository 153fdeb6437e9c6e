using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests.Ending;

/// <summary>A point of the closing flight: where the camera is and what it looks at (both in the world).</summary>
public readonly record struct FlightPoint(Vector3 At, Vector3 Look);

/// <summary>
/// The camera of the campaign's close: it flies smoothly through its points in <see cref="Seconds"/> of game
/// time, over the valley and back to the family, then circles the goat slowly until it is stopped.
/// </summary>
public sealed class ClosingFlight : Component
{
    public const float CircleDegreesPerSecond = 8f;
    /// <summary>The camera never comes nearer the ground than this, whatever the curve between points does.</summary>
    public const float Clearance = 2.5f;
    /// <summary>Circling, it looks this far below the goat, so the family stands above the cards in the lower half.</summary>
    public const float CircleLookDrop = 2.5f;

    /// <summary>Circling, a roof or wall between the camera and the family lifts the camera this fast, up to <see cref="MostRise"/>.</summary>
    public const float RisePerSecond = 3f, MostRise = 14f;

    public List<FlightPoint> points = [];
    /// <summary>What may stand between the circling camera and the family (roofs, walls, trunks, the ground).</summary>
    public LayerMask lineOfSightMask = LayerMask.None;
    public float Seconds = 30f;
    /// <summary>What the camera circles once the flight is over (the goat with its family).</summary>
    public GameObject? circleAround;
    /// <summary>Ground height at (x, z); null: no ground to keep clear of.</summary>
    public Func<float, float, float>? ground;

    private float _t;
    private float _rise;

    /// <summary>Seconds of the flight flown so far.</summary>
    public float Elapsed => _t;

    public bool Flying => GameObject.ActiveSelf && _t < Seconds;

    public void Begin()
    {
        _t = 0;
        _rise = 0;
        GameObject.SetActive(true);
        Place();
    }

    public void Stop() => GameObject.SetActive(false);

    /// <summary>Straight to the flight's last point, by the family (a skip lands there rather than stopping over the valley).</summary>
    public void Finish()
    {
        if (!GameObject.ActiveSelf) return;
        _t = Seconds;
        Place();
    }

    protected override void LateUpdate()
    {
        if (_t < Seconds)
        {
            _t = MathF.Min(Seconds, _t + Time.DeltaTime);
            Place();
            return;
        }
        if (circleAround == null) return;
        var centre = circleAround.Transform.Position;
        Transform.RotateAround(centre, Vector3.UnitY, CircleDegreesPerSecond * Time.DeltaTime);
        KeepClear();
        RiseOverWhatHides(centre);
        Transform.LookAt(centre - new Vector3(0, CircleLookDrop, 0));
    }

    // The last picture must show the family, not the roof of the home they stand by: rise until the line clears.
    private void RiseOverWhatHides(Vector3 centre)
    {
        if (lineOfSightMask.Bits == 0 || _rise >= MostRise) return;
        var eye = Transform.Position;
        var line = centre + new Vector3(0, 0.8f, 0) - eye;
        float length = line.Length();
        if (length < 1f || !Physics.Raycast(eye, line / length, out _, length - 0.5f, lineOfSightMask)) return;
        float up = MathF.Min(RisePerSecond * Time.DeltaTime, MostRise - _rise);
        _rise += up;
        Transform.Position = eye + new Vector3(0, up, 0);
    }

    private void Place()
    {
        if (points.Count == 0) return;
        var (at, look) = Sample(points, Seconds <= 0 ? 1 : _t / Seconds);
        Transform.Position = at;
        KeepClear();
        Transform.LookAt(look);
    }

    private void KeepClear()
    {
        if (ground == null) return;
        var p = Transform.Position;
        float floor = ground(p.X, p.Z) + Clearance;
        if (p.Y < floor) Transform.Position = p with { Y = floor };
    }

    /// <summary>Where along the points the flight is at <paramref name="share"/> (0..1): a smooth curve through every point.</summary>
    public static (Vector3 At, Vector3 Look) Sample(IReadOnlyList<FlightPoint> points, float share)
    {
        if (points.Count == 1) return (points[0].At, points[0].Look);
        float along = Math.Clamp(share, 0, 1) * (points.Count - 1);
        int i = Math.Min((int)along, points.Count - 2);
        float t = along - i;
        // Eased in and out at the ends, so the flight leaves the family and comes back to it gently.
        if (i == 0) t = EaseIn(t);
        if (i == points.Count - 2) t = EaseOut(t);
        FlightPoint P(int k) => points[Math.Clamp(k, 0, points.Count - 1)];
        var at = CatmullRom(P(i - 1).At, P(i).At, P(i + 1).At, P(i + 2).At, t);
        var look = CatmullRom(P(i - 1).Look, P(i).Look, P(i + 1).Look, P(i + 2).Look, t);
        return (at, look);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    // From rest to full speed (slope 0 to 1), so the ends are gentle and the middle keeps its pace.
    private static float EaseIn(float t) => t * t * (2 - t);

    private static float EaseOut(float t) => 1 - EaseIn(1 - t);
}
