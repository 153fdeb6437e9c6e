using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud;
using Hornwick.Game.Player;

namespace Hornwick.Game.Combat;

/// <summary>
/// The HUD's health, stamina and power bars, refreshed every frame from the goat; also the
/// goat's potion pick-up and the heal the HUD's meal gives.
/// </summary>
public sealed class NewHealthBarC : Component, IHudHealth
{
    /// <summary>Health that fills the bar completely, whatever the maximum is.</summary>
    public const float FullBarHealth = 200f;

    public UiImage? health;
    public UiImage? power;
    public UiImage? stamina;
    public GameObject? player;

    /// <summary>The quest countdown (0..100) the power bar shows; none leaves the bar as it is.</summary>
    public Func<float>? countdown;

    private StatusC? _status;
    private PlayerInputControllerC? _controller;

    protected override void Awake() => player ??= Scene.FindWithTag("Player");

    protected override void Update()
    {
        if (player == null || player.IsDestroyed) return;
        _status ??= player.GetComponent<StatusC>();
        _controller ??= player.GetComponent<PlayerInputControllerC>();
        if (power != null && countdown != null) power.FillAmount = countdown() / 100f;
        if (health != null && _status != null)
        {
            float fill = _status.health / FullBarHealth;
            health.FillAmount = fill < 0.08f ? 0f : fill;
        }
        if (stamina != null && _controller != null) stamina.FillAmount = _controller.stamina / 100f;
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    public void Touch(GameObject other)
    {
        if (other.Name is "PotionC" or "PotionC(Clone)") increaseHealth(40);
    }

    public void increaseHealth(int amount)
    {
        var s = StatusOfPlayer();
        if (s == null) return;
        if (s.health + amount < s.maxHealth) s.health += amount;
        else s.health = s.maxHealth;
    }

    private StatusC? StatusOfPlayer() => _status ??= player?.GetComponent<StatusC>();
}
