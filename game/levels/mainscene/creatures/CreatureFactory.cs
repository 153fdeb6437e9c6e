using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>Builds one animal of a species: body, brain, idle strolls, status, strike volume and death body.</summary>
public sealed class CreatureFactory
{
    public const float BodyLifetime = 30f;

    private readonly Dictionary<string, Template> _bites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> _bodies = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (AudioClip Growl, AudioClip Yelp)> _voices = new(StringComparer.Ordinal);
    private readonly Template _hurtNumber;

    public CreatureFactory(Template hurtNumber) => _hurtNumber = hurtNumber;

    /// <param name="home">Where it strolls while idle; null: anywhere.</param>
    /// <param name="pace">Its own stroll rhythm, 0..1, so a herd's animals do not set off together.</param>
    /// <param name="herd">The roaming herd it belongs to, which brings another after it dies; null: none.</param>
    public GameObject Build(Scene scene, AnimalStats s, Vector3 position, float yaw, Transform? parent, WanderArea? home = null, float pace = 0f,
        HerdRefill? herd = null)
    {
        var rotation = GameMath.Euler(0, yaw, 0);
        if (herd?.animal is { } returning)
        {
            // One of the herd's first animals is a copy of what the herd brings back, strolling to its own rhythm:
            // once it dies it is handed out again as the herd's next animal, as that template builds it.
            var first = scene.Instantiate(returning, position, rotation, parent);
            first.Name = s.Name;
            Stroll(first.GetComponent<WeakPatrollingAI>()!, s, home, pace);
            return first;
        }
        var animal = scene.Instantiate(new Template(s.Name, go => Fill(go, s, home, pace, herd)), position, rotation, parent);
        animal.Name = s.Name;
        return animal;
    }

    /// <summary>Bodies of each kind made with the level: enough for a few kills of one kind while the first still lie.</summary>
    public const int BodiesReady = 3;

    /// <summary>With the level, once its animals are placed: fallen bodies of each kind made and put away, so a kind's first kills build none.</summary>
    public void PrepareBodies(Scene scene)
    {
        foreach (var body in _bodies.Values) scene.Prepare(body, BodiesReady);
    }

    /// <summary>
    /// The animal as a template named as its kind, for bringing one back after a kill: one that died is handed out
    /// again, so a herd's kills build nothing once each of its returns has been made once.
    /// </summary>
    public Template Template(AnimalStats s, WanderArea? home, float pace, HerdRefill? herd = null) =>
        new(s.Name, go => Fill(go, s, home, pace, herd)) { Recycles = true };

    private void Fill(GameObject animal, AnimalStats s, WanderArea? home, float pace, HerdRefill? herd)
    {
        animal.Tag = "Enemy";
        if (herd != null) animal.Add<HerdMember>(m => m.herd = herd);
        float r = 0.45f * s.Scale;
        animal.Add<CharacterController>(c =>
        {
            c.Radius = r;
            c.Height = MathF.Max(2 * r + 0.1f, 1.1f * s.Scale);
            c.Center = new Vector3(0, MathF.Max(r, 0.55f * s.Scale), 0);
        });
        animal.AddComponent<AudioSource>();
        animal.Add<MinimapMarker>(m => { m.Color = s.Prey ? new Color(1f, 0.85f, 0.2f) : new Color(0.9f, 0.15f, 0.1f); m.Size = 8; });
        var model = animal.CreateChild("Model");
        var clips = CreatureClips.AddTo(model.AddComponent<ClipPlayer>());
        model.Add<CreatureModel>(m =>
        {
            m.Kind = s.Kind;
            m.BodyColor = s.Body;
            m.AccentColor = s.Accent;
            m.Scale = s.Scale;
            m.Clips = clips;
        });
        animal.Add<StatusC>(st =>
        {
            st.characterName = s.Name;
            st.maxHealth = st.health = s.Health;
            st.def = s.Def;
            st.atk = s.Atk;
            st.deathBody = Body(s);
            st.mainModel = model;
        });
        if (s.Prey) AddPreyBrain(animal, model, s);
        else AddFighterBrain(animal, model, s);
        AddStrolls(animal, s, home, pace);
    }

    // Calm strolls at a walk between rests, each animal to its own rhythm.
    private static void AddStrolls(GameObject animal, AnimalStats s, WanderArea? home, float pace) =>
        animal.Add<WeakPatrollingAI>(p =>
        {
            p.movingAnimation = "walk";
            Stroll(p, s, home, pace);
        });

    private static void Stroll(WeakPatrollingAI p, AnimalStats s, WanderArea? home, float pace)
    {
        p.speed = s.StrollSpeed;
        p.idleDuration = 2f + 3f * pace;
        p.moveDuration = 3f + 1.5f * (1f - pace);
        p.area = home;
    }

    private static void AddPreyBrain(GameObject animal, GameObject model, AnimalStats s) =>
        animal.Add<WeakAI>(ai =>
        {
            ai.mainModel = model;
            ai.detectRange = s.Detect;
            ai.lostSight = s.LostSight;
            ai.speed = s.Speed;
            ai.turnDelay = s.TurnDelay;
            ai.allowTurn = true;
            ai.stability = s.Stable;
        });

    private void AddFighterBrain(GameObject animal, GameObject model, AnimalStats s)
    {
        var mouth = animal.CreateChild("AttackPoint");
        mouth.Transform.LocalPosition = new Vector3(0, 0.5f * s.Scale, 0.9f * s.Scale);
        animal.Add<AIsetC>(ai =>
        {
            ai.mainModel = model;
            ai.approachDistance = s.Approach;
            ai.detectRange = s.Detect;
            ai.lostSight = s.LostSight;
            ai.speed = s.Speed;
            ai.attackCast = s.Cast;
            ai.attackDelay = s.Delay;
            ai.stability = s.Stable;
            ai.attackPoint = mouth.Transform;
            ai.bulletPrefab = Bite(s);
            var voice = Voice(s);
            ai.attackVoice = voice.Growl;
            ai.hurtVoice = voice.Yelp;
        });
    }

    private (AudioClip Growl, AudioClip Yelp) Voice(AnimalStats s)
    {
        if (!_voices.TryGetValue(s.Name, out var v)) _voices[s.Name] = v = (CreatureSounds.Growl(s.Scale), CreatureSounds.Yelp(s.Scale));
        return v;
    }

    private Template Bite(AnimalStats s)
    {
        if (_bites.TryGetValue(s.Name, out var t)) return t;
        if (s.Spits) return _bites[s.Name] = Spits.Spit(s, _hurtNumber);
        return _bites[s.Name] = new Template(s.Name + "Bite", go =>
        {
            go.Layer = LayerNames.IgnoreRaycast;
            go.Add<SphereCollider>(c => { c.Radius = 0.8f * MathF.Max(1f, s.Scale); c.IsTrigger = true; });
            go.Add<BulletStatusC>(b =>
            {
                b.damage = s.BiteMin;
                b.damageMax = s.BiteMax;
                b.arc = s.Arc;
                b.flinch = true;
                b.Popup = _hurtNumber;
            });
            go.Add<DestroyObjectC>(d => d.duration = 0.15f);
            if (s.Poison > 0) go.Add<AbnormalStatAttack>(a => { a.statId = 0; a.duration = s.Poison; });
        }) { Recycles = s.Poison <= 0 }; // a poison rides on its own component, which keeps no copy of how it was built
    }

    private Template Body(AnimalStats s)
    {
        if (_bodies.TryGetValue(s.Name, out var t)) return t;
        return _bodies[s.Name] = new Template(s.Name + "Body", go =>
        {
            go.Add<CreatureModel>(m =>
            {
                m.Kind = s.Kind;
                m.BodyColor = s.Body;
                m.AccentColor = s.Accent;
                m.Scale = s.Scale;
                m.Clip = "death";
            });
            go.Add<DestroyObjectC>(d => d.duration = BodyLifetime);
            // The kill is the goat's experience: the body gives it as it appears.
            if (s.Exp > 0) go.Add<GainEXPC>(g => g.expGain = s.Exp);
        }) { Recycles = true }; // a body for every kill: the fallen ones are handed out again
    }
}
