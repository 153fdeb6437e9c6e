/*
 * Reads the world's log to check what MinimapMarkTally writes. The small tests build a Field, step
 * it and compare whole lines, taking the log's length first so that earlier lines are left out.
 * Two of them also check that a line for a lone arrival is the same string object as one made
 * before. The last two run level 0 to check its start and the goat's strikes.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Combat;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>
/// Characters that start without a minimap mark are gathered into one log line a frame, so a level
/// start writes one summary instead of a line or two for each of its hundred characters.
/// </summary>
public sealed class MinimapMarkTallyTests
{
    /// <summary>
    /// No character is given a mark, so each one counts as unmarked. The Enemy tag decides whether
    /// it is also counted among those that look for a mark by name.
    /// </summary>
    private static TestWorld Field(params (string Name, bool Enemy)[] characters) => TestWorld.Inline(scene =>
    {
        scene.CreateObject("GameManager").AddComponent<MinimapMarkTally>();
        foreach (var (name, enemy) in characters)
        {
            var go = scene.CreateObject(name);
            if (enemy) go.Tag = "Enemy";
            go.AddComponent<StatusC>();
        }
    });

    [Fact]
    public void Characters_starting_together_without_marks_make_one_line_counted_by_name()
    {
        var w = Field(("Wolf", true), ("Rabbit", false), ("Wolf", true));
        w.Step();

        // Two wolves and a rabbit make 3 characters; just the wolves are tagged Enemy, which gives
        // the 2 at the end.
        Assert.Equal(["Minimap marks: 3 characters have no mark of their own (Wolf 2, Rabbit 1); 2 enemies look for one by name"], w.World.Log.Lines);
    }

    [Fact]
    public void One_arriving_later_makes_a_line_of_its_own_and_a_quiet_frame_none()
    {
        var w = Field(("Wolf", true));
        // Three steps let the wolf's line be written before the count is taken. The three after
        // the fox arrives must add one line, so the frames after its arrival stay silent.
        w.Step(3);
        int before = w.World.Log.Lines.Count;
        w.Scene.CreateObject("Fox").AddComponent<StatusC>();
        w.Step(3);

        Assert.Equal(["Minimap marks: 1 character has no mark of their own (Fox 1); 0 enemies look for one by name"], w.World.Log.Lines.Skip(before));
    }

    [Fact]
    public void An_animal_of_a_kind_coming_back_again_writes_the_line_it_wrote_before_without_making_it_anew()
    {
        var w = Field();
        var lines = new List<string>();
        foreach (var name in new[] { "Wolf", "Fox", "Wolf" })
        {
            int before = w.World.Log.Lines.Count;
            var go = w.Scene.CreateObject(name);
            go.Tag = "Enemy";
            go.AddComponent<StatusC>();
            w.Step(3);
            lines.Add(Assert.Single(w.World.Log.Lines.Skip(before)));
        }

        Assert.Equal("Minimap marks: 1 character has no mark of their own (Wolf 1); 1 enemy looks for one by name", lines[0]);
        Assert.Contains("(Fox 1)", lines[1]);
        // Assert.Same compares references, so an equal string built a second time would fail. The
        // fox in between shows that a different kind does not push the wolf's line out.
        Assert.Same(lines[0], lines[2]);
    }

    [Fact]
    public void A_line_made_ahead_for_a_kind_is_the_very_line_its_first_lone_arrival_writes()
    {
        var w = Field();
        // The searching argument has to match the Enemy tag given below, since it decides whether
        // the line ends with one enemy looking or none.
        string ahead = w.Get<MinimapMarkTally>().Expect("Deer", searching: true);
        int before = w.World.Log.Lines.Count;
        var go = w.Scene.CreateObject("Deer");
        go.Tag = "Enemy";
        go.AddComponent<StatusC>();
        w.Step(3);

        var line = Assert.Single(w.World.Log.Lines.Skip(before));
        Assert.Equal("Minimap marks: 1 character has no mark of their own (Deer 1); 1 enemy looks for one by name", line);
        Assert.Same(ahead, line);
    }

    [Fact]
    public void A_level_start_writes_one_summary_and_no_line_for_each_character()
    {
        var w = Level.Start(0);
        w.Step(2);

        var lines = w.World.Log.Lines;
        Assert.DoesNotContain(lines, l => l.StartsWith("No Minimap Mark in StatusC for ", StringComparison.Ordinal) || l.StartsWith("Assigning Mark to ", StringComparison.Ordinal));
        var summary = Assert.Single(lines, l => l.StartsWith("Minimap marks: ", StringComparison.Ordinal));
        // The expected number is counted from the scene itself, so the test holds when the level
        // gains or loses characters.
        int unmarked = w.Scene.Objects.Count(o => o.ActiveInHierarchy && o.GetComponent<StatusC>() is { minimapMark: null }); // the groups switched off wake later
        Assert.StartsWith($"Minimap marks: {unmarked} characters", summary);
    }

    [Fact]
    public void Striking_at_the_ground_writes_nothing_to_the_log()
    {
        var w = Level.Start(0).CloseIntro();
        int before = w.World.Log.Lines.Count;
        w.Hold(Key.J).StepSeconds(3).Release(Key.J).Step();

        // The pattern matches whole lines, so just a bare object name counts as a failure; other
        // messages may appear during the three seconds of striking.
        Assert.DoesNotContain(w.World.Log.Lines.Skip(before), l => l is "Terrain" or "GoatStrike(Clone)");
    }
}
