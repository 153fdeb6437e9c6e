using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Ambience;
using Hornwick.Game.Ambience.Motion;
using Hornwick.Game.Combat;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Levels.MainScene.Records;

/// <summary>
/// How the goat grows in play: its records and skills, the status panel under its bars (level, health, mana and
/// experience, clear of the banner above), the skill slots under it, the level-up fanfare, and how a poisoning shows.
/// Built once the interface exists, so the panel shows and hides with it.
/// </summary>
public static class GoatProgressBuilder
{
    public const string PanelName = "StatusPanel";

    /// <summary>The panel's place: under the goat's bars, which sit under the banner's strip.</summary>
    public static readonly Rect Panel = new(16, 140, 290, 96);

    public static void Build(LevelContext ctx)
    {
        var goat = ctx.Goat;
        if (goat == null) return;
        GameDataBuilder.Build(ctx, SelectedGoat.Of(ctx.Scene.World).count);
        var hud = ctx.Scene.FindIncludingInactive("HUDCanvas");
        var panel = ctx.Scene.CreateObject(PanelName);
        panel.Add<HealthBarC>(h =>
        {
            h.player = goat;
            h.shownWith = hud;
            h.hideWhileStopped = true;
            h.followInterfaceScale = true;
            h.maxHpBarPosition = new Vector2(Panel.X, Panel.Y);
            h.maxHpBarWidth = (int)Panel.Width;
            h.maxHpBarHeigh = (int)Panel.Height;
            h.levelPosition = new Vector2(22, 166);
            h.levelCaption = "LEVEL";
            h.hpBarPosition = new Vector2(84, 148);
            h.mpBarPosition = new Vector2(84, 171);
            h.expBarPosition = new Vector2(84, 195);
            h.barHeight = 18;
            h.expBarHeight = 8;
            h.barBackColor = new Color(0, 0, 0, 0.5f);
            h.maxHpBarColor = new Color(0.1f, 0.11f, 0.13f, 0.78f);
            h.poisonedColor = new Color(0.45f, 0.75f, 0.2f);
            h.levelUpNotice = new Rect(84, 207, 206, 24);
            h.textStyle = new GuiStyle { FontSize = 30, Bold = true, Alignment = TextAnchor.MiddleCenter };
            h.hpTextStyle = new GuiStyle { FontSize = 13, Bold = true, Alignment = TextAnchor.MiddleCenter };
            h.noticeStyle = new GuiStyle { FontSize = 12, Bold = true, Color = new Color(1f, 0.85f, 0.3f), Alignment = TextAnchor.MiddleCenter };
        });
        var caster = goat.GetComponent<SkillCaster>();
        panel.Add<SkillBar>(b =>
        {
            b.caster = caster;
            b.shownWith = hud;
            b.position = new Vector2(Panel.X, Panel.Y + Panel.Height + 6);
            var window = goat.GetComponent<SkillWindow>();
            if (window != null)
                foreach (var s in window.learnSkills) b.lockedLabels[s.skillName] = "Level " + s.requiredLevel;
        });
        goat.AddComponent<GoatGrowth>(); // before the cheer, so a level brought from the last quest is not cheered again
        goat.Add<LevelUpCheer>(c =>
        {
            c.fanfare = LevelSounds.LevelUp();
            c.popup = new Template("LevelUpText", t => t.Add<DamagePopup>(p =>
            {
                p.color = new Color(1f, 0.85f, 0.25f);
                p.lifetime = 1.8f;
                p.riseSpeed = 1f;
                p.fontSize = 34f;
            })) { Recycles = true }; // a number popup, set back as built when handed out again
        });
        var status = goat.GetComponent<StatusC>()!;
        status.poisonEffect = PoisonCloud();
        // The level's spawn point: a goat carried in from another scene is put at its named point; the goat
        // built with the level stays where its quest starts it.
        var spawn = ctx.Scene.CreateObject("PlayerSpawn");
        spawn.Tag = "SpawnPoint";
        spawn.Transform.Position = goat.Transform.Position;
        spawn.Transform.Rotation = goat.Transform.Rotation;
        spawn.AddComponent<Game.Player.SpawnPlayerC>();
        // Last of the level's immediate drawing, so a fade covers the panels too.
        ctx.Scene.CreateObject("ScreenFade").AddComponent<Game.Player.Presence.ScreenFade>();
    }

    /// <summary>Sickly green bubbles turning over the goat's head, and a queasy gurgle, at each poison tick.</summary>
    private static Template PoisonCloud()
    {
        var gurgle = new AudioClip("poison gurgle", new SoundRecipe(
            new SoundLayer { Wave = Waveform.Sine, StartFrequency = 260, EndFrequency = 140, Duration = 0.4f, Attack = 0.02f, Decay = 0.3f, Volume = 0.5f, VibratoRate = 14, VibratoDepth = 0.5f }));
        return new Template("PoisonBubbles", go =>
        {
            go.Add<AudioSource>(a => { a.Clip = gurgle; a.PlayOnAwake = true; a.Volume = 0.6f; });
            var ring = go.CreateChild("Bubbles");
            ring.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            ring.Add<RotateObjectC>(r => r.rotateY = 140f);
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.PI / 2;
                var bubble = ring.CreateChild("Bubble" + i);
                bubble.Transform.LocalPosition = new Vector3(MathF.Sin(a) * 0.35f, 0.1f * (i % 2), MathF.Cos(a) * 0.35f);
                bubble.Add<UpDownObjectC>(d => { d.moveY = 0.5f; d.duration = 0.3f + 0.05f * i; });
                bubble.Add<MeshShape>(m => { m.Primitive = Primitive.Cube; m.Size = new Vector3(0.14f, 0.14f, 0.14f); m.Color = new Color(0.5f, 0.85f, 0.2f); });
            }
        }) { Recycles = true }; // one cloud a poison tick: the cloud with its ring and bubbles is handed out again
    }
}
