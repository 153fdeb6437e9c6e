/*
 * Each timed state is run twice on the same character, and the bytes allocated on this thread are
 * measured over the second run only. The first run pays for whatever is created once, so it must
 * be over before measuring starts. Two flag checks make sure that the measured run really began
 * and ended.
 */
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>Timed states run as kept steps: once a character has had one, having it again allocates nothing.</summary>
public sealed class StatusEffectAllocationTests
{
    public static TheoryData<string, Action<StatusC>> Effects() => new()
    {
        { "poison", s => s.ApplyAbnormalStat(0, 3) },
        { "silence", s => s.ApplyAbnormalStat(1, 1) },
        { "stun", s => s.ApplyAbnormalStat(2, 1) },
        { "web", s => s.ApplyAbnormalStat(3, 1) },
        { "barrier", s => s.ApplyBuff(1, 1, 10) },
        { "faith", s => s.ApplyBuff(4, 1, 10) },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_second_run_of_a_timed_state_allocates_nothing_from_start_to_end(string name, Action<StatusC> apply)
    {
        StatusC status = null!;
        var world = TestWorld.Inline(scene => status = scene.CreateObject("Boar").AddComponent<StatusC>());
        world.Step();
        apply(status);
        world.StepSeconds(3);
        bool tookHold = false;

        long before = GC.GetAllocatedBytesForCurrentThread();
        apply(status);
        // At 60 steps a second this is about 3.3 s, enough for the longest state, the 3 s poison,
        // to end inside the measurement.
        for (int i = 0; i < 200; i++)
        {
            // The flags are read before the step, so a state that holds right after apply is seen.
            tookHold |= status.poison || status.silence || status.stun || status.web || status.barrier || status.faith;
            world.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(tookHold, $"{name} never took hold");
        Assert.False(status.poison || status.silence || status.stun || status.web || status.barrier || status.faith, $"{name} never ended");
        Assert.Equal(0, allocated);
    }
}
