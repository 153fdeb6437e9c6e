using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Player.Furious;

// What the strike does to its prey. An ordinary animal dies outright. A big animal (one that no
// hit makes flinch: bear, boar, the Alpha Wolf) takes a heavy blow instead, and the rage then
// needs a while to come back, so the last fights of the campaign are not won by one press.
public sealed partial class FuriousAttack
{
    /// <summary>Share of a big animal's full health that the furious strike takes.</summary>
    public float heavyBlowShare = 0.35f;
    /// <summary>Game seconds the rage needs to come back after a heavy blow.</summary>
    public float rechargeSeconds = 20f;

    private float _recharge;
    private UiButton? _button;
    private UiImage? _rechargeShade;

    /// <summary>The rage is still coming back: the button is dimmed and neither it nor the key starts an attack.</summary>
    public bool Recharging => _recharge > 0;
    public float RechargeLeft => _recharge;

    private void FindRechargeParts()
    {
        _button = guiFunc?.furiousBtn?.GetComponent<UiButton>();
        _rechargeShade = guiFunc?.furiousRecharge;
        ShowRecharge();
    }

    private void Land(GameObject prey)
    {
        var status = prey.GetComponent<StatusC>();
        if (status == null) return;
        if (prey.GetComponent<IStableCreature>() is not { Stable: true })
        {
            status.Death();
            return;
        }
        status.Wound((int)MathF.Ceiling(status.maxHealth * heavyBlowShare));
        GetComponent<EnemyHealthDisplay>()?.Show(status.maxHealth, prey, prey.Name);
        _recharge = rechargeSeconds;
        ShowRecharge();
    }

    private void StepRecharge()
    {
        if (_recharge <= 0) return;
        _recharge = MathF.Max(0, _recharge - Time.DeltaTime);
        ShowRecharge();
    }

    // The shade covers the part of the button still to fill, and drains as the rage returns.
    private void ShowRecharge()
    {
        if (_button != null) _button.Interactable = _recharge <= 0;
        if (_rechargeShade == null) return;
        _rechargeShade.GameObject.SetActive(_recharge > 0);
        _rechargeShade.FillAmount = rechargeSeconds > 0 ? _recharge / rechargeSeconds : 0;
    }
}
