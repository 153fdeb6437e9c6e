using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// Uses the goat's learned skills on their keys: a skill costs its mana and either makes its object in front
/// of the goat (armed with the goat as its owner, as a strike is) or grants its buff. Mana comes back slowly.
/// </summary>
public sealed class SkillCaster : Component
{
    public List<SkillSlot> slots = [];
    public AudioClip? castSound;
    /// <summary>Heard when a key is pressed for a skill not learned yet or not affordable.</summary>
    public AudioClip? refusedSound;
    public float manaPerSecond = 0.5f;
    /// <summary>How far in front of the goat a skill's object appears.</summary>
    public float reach = 1.5f;

    private StatusC? _status;
    private SkillWindow? _window;
    private AudioSource? _audio;
    private float _manaBuilt;

    protected override void Start()
    {
        _status = GetComponent<StatusC>();
        _window = GetComponent<SkillWindow>();
        _audio = GetComponent<AudioSource>();
    }

    public bool Learned(SkillSlot slot) => _window == null || _window.learned.Contains(slot.Name);

    public bool Affordable(SkillSlot slot) => _status != null && _status.mana >= slot.Mana;

    protected override void Update()
    {
        if (_status == null || Time.TimeScale == 0) return;
        Regain(Time.DeltaTime);
        var bindings = Platform.Input.ControlBindings.Of(World);
        for (int i = 0; i < slots.Count; i++)
            if (bindings.Down(slots[i].Action)) Use(slots[i]);
    }

    /// <summary>Use a slot's skill; false when it is not learned, not affordable or the goat is silenced.</summary>
    public bool Use(SkillSlot slot)
    {
        if (_status == null || !Learned(slot) || !Affordable(slot) || _status.silence || _status.freeze)
        {
            if (refusedSound != null) _audio?.PlayOneShot(refusedSound, 0.6f);
            return false;
        }
        _status.mana -= slot.Mana;
        if (slot.Makes != null)
        {
            var at = Transform.Position + Transform.Forward * reach;
            var made = World.Instantiate(slot.Makes, at, Transform.Rotation);
            made.GetComponent<BulletStatusC>()?.Setting(_status.addAtk, _status.addMatk, "Player", GameObject);
        }
        if (slot.BuffId != 0) _status.ApplyBuff(slot.BuffId, slot.Seconds, slot.Amount);
        if (castSound != null) _audio?.PlayOneShot(castSound, 0.8f);
        return true;
    }

    private void Regain(float dt)
    {
        if (_status!.mana >= _status.maxMana) return;
        _manaBuilt += manaPerSecond * dt;
        if (_manaBuilt < 1) return;
        int whole = (int)_manaBuilt;
        _manaBuilt -= whole;
        _status.mana = Math.Min(_status.maxMana, _status.mana + whole);
    }
}
