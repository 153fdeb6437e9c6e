/*
 * Plays two scenes in the real level: eating at a hay rack through the on-screen prompt, and where
 * the goat stands when a quest opens. Both start the level by quest number, find objects by name
 * and let the simulation step before they look.
 */
using System.Numerics;
using Hornwick.Game.Levels.MainScene.Decor;
using Hornwick.Game.Player;
using Hornwick.Game.Tests.Player;
using Hornwick.Game.Tests.Player.Furious;

namespace Hornwick.Game.Tests.LevelTests.Decor;

public sealed class FeedingPlaceTests
{
    [Fact]
    public void At_a_hay_rack_only_the_canvas_eat_prompt_shows_and_five_bites_drain_it_and_leaving_hides_it()
    {
        var w = Level.Start(2).CloseIntro();
        var goat = w.Find("Player");
        var feeding = w.Find("HayRackHome" + FarmBuilder.FeedingSuffix);
        // Starts out of reach, so that the prompt showing later is the result of the walk.
        w.PutOnGround(goat, feeding.Transform.Position + new Vector3(0, 0, -6), 0);
        w.Step(2);
        Assert.False(w.Shown("EatPrompt"));
        w.WalkWithin(feeding, 1.2f);
        Assert.True(w.Shown("EatPrompt"));
        foreach (var other in new[] { "EatButton", "EatSpotButton", "DrinkButton", "PickButton" }) Assert.False(w.Shown(other), other);
        var dialogs = w.Get<Hud.CanvasScript>();
        // Four clicks here and one key press below make the five bites, so both ways of eating
        // must work on the same progress.
        for (int i = 0; i < 4; i++) w.Click("EatPrompt");
        Assert.Equal("E nibble", w.Find("EatPromptKeyLabel").GetComponent<Engine.UI.UiText>()!.Text);
        w.Tap(Engine.Input.Key.E); // the interact key takes the fifth bite
        Assert.True(dialogs.eatProgress < 0.01f);
        Assert.True(w.Shown("EatPrompt"));
        w.PutOnGround(goat, feeding.Transform.Position + new Vector3(0, 0, -8), 0);
        w.Step(2);
        Assert.False(w.Shown("EatPrompt"));
    }

    [Fact]
    public void The_level_keeps_its_spawn_point_and_the_goat_built_with_it_stays_where_its_quest_starts_it()
    {
        var w = Level.Start(7);
        var spawn = w.Find("PlayerSpawn");
        Assert.NotNull(spawn.GetComponent<SpawnPlayerC>());
        Assert.Equal("SpawnPoint", spawn.Tag);
        w.Step(2);
        var start = Hornwick.Game.Levels.Design.LevelDesign.Shipped(w.World).StartPoints[7].Position;
        var goat = w.Find("Player").Transform.Position;
        // Height is left out, so only the ground distance counts. Being 0.3 off on both axes is
        // 0.42 away and passes; 0.4 on both is 0.57 and fails.
        Assert.True(new Vector2(goat.X - start.X, goat.Z - start.Z).Length() < 0.5f, $"the goat at {goat}, its start {start}");
    }
}
