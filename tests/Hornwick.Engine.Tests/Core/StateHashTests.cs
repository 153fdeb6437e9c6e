/*
 * Checks that StateHash.Of gives equal numbers for equal worlds and different ones after a change.
 * Make builds a small seeded scene of two objects without added components, and the theory applies
 * one named change at a time between two hashes. Later tests compare separate worlds, or worlds
 * without a loaded scene that differ only in their progress store, to isolate the seed, the write
 * order and the type of a saved value.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>The runtime's share of the per-step state hash: equal for equal states, different when anything it covers changes.</summary>
public sealed class StateHashTests
{
    private static TestWorld Make(ulong seed = 1) => TestWorld.Inline(scene =>
    {
        var a = scene.CreateObject("Goat");
        a.Transform.LocalPosition = new Vector3(1, 2, 3);
        scene.CreateObject("Wolf").Transform.LocalPosition = new Vector3(-4, 0, 9);
    }, new WorldOptions { Seed = seed });

    /// <summary>
    /// Each name needs a matching case in the switch below; one without it would change nothing,
    /// and the final inequality would fail.
    /// </summary>
    public static TheoryData<string> Changes => ["position", "rotation", "active", "time scale", "random draw", "saved key", "saved value", "another step"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_part_of_the_state_it_covers_changes_the_hash(string change)
    {
        var w = Make();
        // Stored before the first hash so that "saved value" can alter an existing key, from 3 to
        // 4, while "saved key" adds a new one.
        w.Store.SetInt("Quest", 3);
        ulong before = StateHash.Of(w.World);
        // Hashing twice shows that taking the hash leaves the state alone; otherwise a difference
        // further down would prove nothing.
        Assert.Equal(before, StateHash.Of(w.World));

        var goat = w.Find("Goat");
        switch (change)
        {
            case "position": goat.Transform.LocalPosition += new Vector3(0, 0, 1e-4f); break;
            case "rotation": goat.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.01f, 0, 0); break;
            case "active": goat.SetActive(false); break;
            case "time scale": w.World.Time.TimeScale = 0.02f; break;
            // The number drawn is thrown away; what must show in the hash is that the generator
            // has moved on.
            case "random draw": w.World.Random.NextUInt(); break;
            // The new key holds 0, so its mere presence has to count.
            case "saved key": w.Store.SetInt("TotalScore", 0); break;
            case "saved value": w.Store.SetInt("Quest", 4); break;
            case "another step": w.Step(); break;
        }

        Assert.NotEqual(before, StateHash.Of(w.World));
    }

    [Fact]
    public void Two_runtimes_with_the_same_seed_and_steps_hash_alike_and_another_seed_does_not()
    {
        var a = Make(seed: 9).Step(30);
        var b = Make(seed: 9).Step(30);
        // Same scene and same number of steps, so the seed is the sole difference the hash can
        // pick up.
        var c = Make(seed: 10).Step(30);

        Assert.Equal(StateHash.Of(a.World), StateHash.Of(b.World));
        Assert.NotEqual(StateHash.Of(a.World), StateHash.Of(c.World));
    }

    [Fact]
    public void Saved_keys_hash_the_same_whatever_order_they_were_written_in()
    {
        // Both stores end up with the same three entries, written in opposite orders.
        var first = new MemoryProgressStore();
        first.SetInt("Quest", 5);
        first.SetString("FreeModeLock", "unlocked");
        first.SetInt("TotalScore", 700);
        var second = new MemoryProgressStore();
        second.SetInt("TotalScore", 700);
        second.SetString("FreeModeLock", "unlocked");
        second.SetInt("Quest", 5);

        Assert.Equal(StateHash.Of(new World(new WorldOptions { Store = first })), StateHash.Of(new World(new WorldOptions { Store = second })));
    }

    [Fact]
    public void An_integer_and_a_string_of_the_same_key_and_text_hash_apart()
    {
        var asInt = new MemoryProgressStore();
        asInt.SetInt("k", 1);
        var asString = new MemoryProgressStore();
        // The string is the single character with code 1, the same number as the integer above, so
        // the hash must take the kind of value into account to tell them apart.
        asString.SetString("k", "\u0001");

        Assert.NotEqual(StateHash.Of(new World(new WorldOptions { Store = asInt })), StateHash.Of(new World(new WorldOptions { Store = asString })));
    }
}
