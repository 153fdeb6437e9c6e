/*
 * Checks which clip and pose a creature model shows as its source of animation changes. The first
 * test puts a ClipPlayer in one of several places, then steps through a gait, a one-shot on a
 * higher layer and a clip named on the model, each taking over from the one before. The second has
 * no player and lets an Animator's state decide. A step runs before each check, since the model
 * picks up its clip then.
 */
using Hornwick.Engine.Animation;
using Hornwick.Engine.Rendering;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Rendering;

/// <summary>
/// A model is posed by the clip its player shows: the player it is given, or else one found on its object, a parent
/// or a child; a clip named on the model itself wins over the player's.
/// </summary>
public sealed class CreatureModelClipTests
{
    public enum PlayerAt { Given, SameObject, Parent, Child }

    [Theory]
    [InlineData(PlayerAt.Given)]
    [InlineData(PlayerAt.SameObject)]
    [InlineData(PlayerAt.Parent)]
    [InlineData(PlayerAt.Child)]
    public void The_model_shows_the_clip_its_player_plays(PlayerAt at)
    {
        CreatureModel model = null!;
        ClipPlayer clips = null!;
        var w = TestWorld.Inline(s =>
        {
            var animal = s.CreateObject("Animal");
            var body = animal.CreateChild("Model");
            // Given and SameObject both put the player on the model's own object; they differ in
            // whether it is also assigned below.
            var holder = at switch { PlayerAt.Parent => animal, PlayerAt.Child => body.CreateChild("Rig"), _ => body };
            clips = holder.AddComponent<ClipPlayer>();
            clips.AddClip("idle", 2f);
            clips.AddClip("run", 0.6f);
            clips.AddClip("attack", 0.45f, WrapMode.Once, layer: 5);
            clips.PlayOnStart = "idle";
            model = body.Add<CreatureModel>(m => { if (at == PlayerAt.Given) m.Clips = clips; });
        });
        w.Step();
        Assert.Equal(("idle", PoseKind.Idle), (model.CurrentClip, model.Pose));

        clips.CrossFade("run", 0.1f);
        // Long enough for the fade of 0.1 to be over.
        w.StepSeconds(0.2);
        Assert.Equal(("run", PoseKind.Run), (model.CurrentClip, model.Pose));

        clips.Play("attack"); // over the gait, on its own layer
        // A single step is well inside the attack's 0.45 seconds, so it is still playing when
        // checked.
        w.Step();
        Assert.Equal(("attack", PoseKind.Attack), (model.CurrentClip, model.Pose));

        // The player has no clip of this name, so both the clip and the pose come from the model's
        // own setting.
        model.Clip = "sleep";
        w.Step();
        Assert.Equal(("sleep", PoseKind.Sleep), (model.CurrentClip, model.Pose));
        // Naming a clip does not drop the player that was given or found.
        Assert.Same(clips, model.Clips);
    }

    [Fact]
    public void Without_a_player_the_model_follows_its_animator_state()
    {
        CreatureModel model = null!;
        Animator animator = null!;
        var w = TestWorld.Inline(s =>
        {
            var go = s.CreateObject("Animal");
            animator = go.AddComponent<Animator>();
            animator.AddState("idle");
            animator.AddState("walk");
            animator.DefaultState = "idle";
            model = go.AddComponent<CreatureModel>();
        });
        w.Step();
        Assert.Equal(("idle", PoseKind.Idle), (model.CurrentClip, model.Pose));
        animator.Play("walk");
        w.Step();
        Assert.Equal(("walk", PoseKind.Walk), (model.CurrentClip, model.Pose));
        // The missing player stays null, which shows that the clips above came from the animator.
        Assert.Null(model.Clips);
    }
}
