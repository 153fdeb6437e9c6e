/*
 * Checks how a creature's pose is chosen and timed. FromClip finds a known word in a clip name,
 * whatever its case or the text around it, and goes by speed when it finds none. A CreatureModel
 * stepped in a test world works out its speed from the movement of its transform, and its PoseAge
 * starts again when the pose changes.
 */
using Hornwick.Engine.Rendering;
using Hornwick.Testing;
using System.Numerics;

namespace Hornwick.Desktop.Tests.Rendering;

public sealed class CreaturePoseTests
{
    /// <summary>
    /// A name can contain two known words, so their priority matters: run_attack must give Attack,
    /// not Run.
    /// </summary>
    [Theory]
    [InlineData("idle", PoseKind.Idle)]
    [InlineData("Walk", PoseKind.Walk)]
    [InlineData("run", PoseKind.Run)]
    [InlineData("Jump_Start", PoseKind.Jump)]
    [InlineData("eat", PoseKind.Eat)]
    [InlineData("drink", PoseKind.Drink)]
    [InlineData("attack", PoseKind.Attack)]
    [InlineData("Strike2", PoseKind.Attack)]
    [InlineData("hurt", PoseKind.Hurt)]
    [InlineData("GetHit", PoseKind.Hurt)]
    [InlineData("roll", PoseKind.Roll)]
    [InlineData("dodge_left", PoseKind.Roll)]
    [InlineData("sleep", PoseKind.Sleep)]
    [InlineData("piss", PoseKind.Urinate)]
    [InlineData("Urinate", PoseKind.Urinate)]
    [InlineData("death", PoseKind.Death)]
    [InlineData("Die", PoseKind.Death)]
    [InlineData("death_eat", PoseKind.Death)]   // "eat" inside "death" must not win
    [InlineData("run_attack", PoseKind.Attack)]
    public void Clip_names_choose_their_pose(string clip, PoseKind expected) =>
        Assert.Equal(expected, CreaturePose.FromClip(clip));

    /// <summary>
    /// Null, empty and unknown names go by speed: 0 stands, 2 walks, 8 runs. A known name wins over
    /// speed, so idle at 8 stays Idle.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, PoseKind.Idle)]
    [InlineData("", 2f, PoseKind.Walk)]
    [InlineData("mystery", 8f, PoseKind.Run)]
    [InlineData("idle", 8f, PoseKind.Idle)]
    public void Unknown_clips_fall_back_on_movement(string? clip, float speed, PoseKind expected) =>
        Assert.Equal(expected, CreaturePose.FromClip(clip, speed));

    [Fact]
    public void A_moving_creature_measures_its_speed_and_restarts_the_pose_clock_on_a_change()
    {
        CreatureModel model = null!;
        var tw = TestWorld.Inline(scene => model = scene.CreateObject("Wolf").Add<CreatureModel>(m => m.Kind = "wolf"));
        tw.Step(30);
        Assert.Equal(PoseKind.Idle, model.Pose);
        Assert.True(model.PoseAge > 0.3f);

        for (int i = 0; i < 60; i++)
        {
            // The model is given neither clip nor speed here, so Walk and a speed near 2 can only
            // come from the change in position between steps.
            model.Transform.Position += new Vector3(0, 0, 2f / 60f); // 2 units per second
            tw.Step();
        }
        Assert.Equal(PoseKind.Walk, model.Pose);
        Assert.InRange(model.Speed, 1.8f, 2.2f);

        model.Clip = "die";
        tw.Step();
        Assert.Equal(PoseKind.Death, model.Pose);
        // Just one step has passed since the clip changed, so an age this small shows that the
        // clock did not carry on from the walk.
        Assert.True(model.PoseAge < 0.05f);
    }
}
