namespace Hornwick.Game.Player;

// Wading and swimming: the water-depth helper says where the goat is; afloat it moves slower,
// cannot jump or roll, and swimming costs stamina (recovered after it climbs out).
public sealed partial class PlayerInputControllerC
{
    private Swimming? _swimming;

    private bool IsSwimming => _swimming is { State: WaterState.Swimming };

    private void ApplyWater()
    {
        var state = _swimming?.Refresh() ?? WaterState.Dry;
        if (state == WaterState.Swimming)
        {
            stamina = MathF.Max(0f, stamina - _swimming!.Rules.StaminaDrain * Time.DeltaTime);
            recover = true;
            recoverStamina = 0;
        }
        if (_motor == null) return;
        _motor.floatHeight = state == WaterState.Swimming ? _swimming!.FloatHeight : null;
        _motor.speedFactor = _swimming?.SpeedFactor(tired: stamina <= 0) ?? 1f;
    }
}
