using Hornwick.Engine.Core;
using Hornwick.Game.Ambience.Water;

namespace Hornwick.Game.Player;

/// <summary>Where the goat stands in water: on dry land, wading on its feet, or swimming afloat.</summary>
public enum WaterState { Dry, Wading, Swimming }

/// <summary>
/// Tells the goat's controller how deep the water is where the goat is: whether it wades or swims,
/// the height its feet float at while swimming, and how fast it may go. Asked once a frame by the
/// controller; a level without a water map has only dry land.
/// </summary>
public sealed class Swimming : Component
{
    /// <summary>Once afloat, the goat keeps swimming until the water is this much shallower than the swimming depth, so it never flickers at the edge.</summary>
    public const float Hysteresis = 0.1f;

    private WaterMap? _water;

    public WaterState State { get; private set; }

    /// <summary>Height of the goat's feet while it floats (its back just above the surface).</summary>
    public float FloatHeight { get; private set; }

    public SwimRules Rules => _water?.goat ?? SwimRules.Default;

    protected override void Start() => _water = Scene.FindComponent<WaterMap>();

    public WaterState Refresh()
    {
        var p = Transform.Position;
        if (_water == null || !_water.TrySurface(p.X, p.Z, out float surface)) return State = WaterState.Dry;
        var rules = _water.goat;
        float depth = _water.Depth(p.X, p.Z);
        bool afloat = depth > rules.SwimDepth || State == WaterState.Swimming && depth > rules.SwimDepth - Hysteresis;
        FloatHeight = surface - rules.SwimDepth;
        return State = afloat ? WaterState.Swimming : depth > rules.WadeDepth ? WaterState.Wading : WaterState.Dry;
    }

    /// <summary>Factor on the goat's speeds for the current state; a goat out of stamina swims slower still.</summary>
    public float SpeedFactor(bool tired) => State switch
    {
        WaterState.Swimming => tired ? Rules.TiredSwimSpeed : Rules.SwimSpeed,
        WaterState.Wading => Rules.WadeSpeed,
        _ => 1f,
    };
}
