/*
 * Checks that a dead goat's body shows the model of the goat the player selected. One test
 * instantiates a body with three child models under PlayerDeathModel in a bare scene. The other
 * starts the real level, kills the goat and inspects the body that appears.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Player.Presence;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Presence;

public sealed class DeathModelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_corpse_shows_the_selected_goats_death_model_only(int selected)
    {
        var models = new GameObject[3];
        var w = TestWorld.Inline(scene => SelectedGoat.Of(scene.World).count = selected);
        var body = new Template("Body", go =>
        {
            for (int i = 0; i < 3; i++) models[i] = go.CreateChild("Corpse" + i);
            go.Add<PlayerDeathModel>(d => d.DeathModel = [.. models]);
        });
        // No frame is stepped after this, so the right model must already be showing when
        // Instantiate returns.
        w.World.Instantiate(body);
        for (int i = 0; i < 3; i++) Assert.Equal(i == selected, models[i].ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_goat_dying_in_the_level_leaves_the_body_of_the_goat_the_player_chose(int goat)
    {
        var w = Level.Start(0, goat: goat).CloseIntro();
        var status = w.Find("Player").GetComponent<Hornwick.Game.Combat.StatusC>()!;
        status.OnDamage(100000, 0);
        w.Step();
        var body = w.Find("GoatBody(Clone)");
        var shown = body.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name);
        // Comparing the whole list of active children also fails if a second model is left showing
        // beside the right one.
        Assert.Equal(["GoatBody" + goat], shown);
        Assert.Equal(goat, body.GetComponentInChildren<Engine.Rendering.CreatureModel>()!.Variant);
    }
}
