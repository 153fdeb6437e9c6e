using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Combat;

/// <summary>A level-up is heard and seen on the character: a short fanfare and "LEVEL UP!" rising over it.</summary>
public sealed class LevelUpCheer : Component
{
    public const string Words = "LEVEL UP!";

    public AudioClip? fanfare;
    /// <summary>The floating text shown over the character (a number popup).</summary>
    public Template? popup;

    private StatusC? _status;
    private AudioSource? _audio;
    private int _level;

    protected override void Start()
    {
        _status = GetComponent<StatusC>();
        _audio = GetComponent<AudioSource>();
        _level = _status?.level ?? 0;
    }

    protected override void Update()
    {
        if (_status == null || _status.level <= _level) return;
        _level = _status.level;
        if (fanfare != null) _audio?.PlayOneShot(fanfare, 0.9f);
        if (popup != null)
        {
            var shown = World.Instantiate(popup, Transform.Position + new Vector3(0, 0.8f, 0), Quaternion.Identity).GetComponent<DamagePopup>();
            shown?.SetText(Words);
        }
    }
}
