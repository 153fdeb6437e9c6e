/*
 * Checks the ring that carries audio commands from a writer to a reader: order, refusal when full,
 * accepted capacities and use from two threads. The tests write Stop commands with rising ids and
 * compare the ids read back, so a lost, repeated or swapped command shows up as a wrong number.
 */
using Hornwick.Desktop.Audio;

namespace Hornwick.Desktop.Tests.Audio;

public sealed class AudioCommandRingTests
{
    private static AudioCommand Stop(long id) => new(AudioCommandKind.Stop, id, null, null, 0f, false);

    [Fact]
    public void Commands_come_out_in_the_order_they_went_in_across_the_ring_s_end()
    {
        // Ten ids pass through four slots, so the positions must wrap. Reading after ids 3, 6 and
        // 9 keeps at most three waiting, so no write is refused; id 10 is left for the last loop.
        var ring = new AudioCommandRing(4);
        var read = new List<long>();
        for (long id = 1; id <= 10; id++)
        {
            Assert.True(ring.TryWrite(Stop(id)));
            if (id % 3 == 0)
                while (ring.TryRead(out var c)) read.Add(c.SourceId);
        }
        while (ring.TryRead(out var c)) read.Add(c.SourceId);

        Assert.Equal(Enumerable.Range(1, 10).Select(i => (long)i), read);
        Assert.False(ring.TryRead(out _));
    }

    [Fact]
    public void A_full_ring_refuses_the_next_command_and_takes_one_again_once_read()
    {
        var ring = new AudioCommandRing(2);
        Assert.True(ring.TryWrite(Stop(1)));
        Assert.True(ring.TryWrite(Stop(2)));
        // The refused id 3 leaves the two waiting commands alone: the count stays 2 and id 1 still
        // comes out first.
        Assert.False(ring.TryWrite(Stop(3)));
        Assert.Equal(2, ring.Count);

        Assert.True(ring.TryRead(out var first));
        Assert.Equal(1, first.SourceId);
        Assert.True(ring.TryWrite(Stop(4)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void The_capacity_is_a_power_of_two(int capacity) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioCommandRing(capacity));

    [Fact]
    public void A_writer_and_a_reader_on_two_threads_pass_every_command_once_in_order()
    {
        const int count = 200_000;
        var ring = new AudioCommandRing(64);
        long expected = 1, mismatches = 0;
        var reader = new Thread(() =>
        {
            while (expected <= count)
            {
                if (!ring.TryRead(out var c)) continue;
                // If id 5 went missing, 6 would arrive while 5 is expected and the later ids would
                // mismatch too; the reader would then wait for one command too many and the Join
                // below would time out.
                if (c.SourceId != expected) mismatches++;
                expected++;
            }
        });
        reader.Start();
        for (long id = 1; id <= count; id++)
            while (!ring.TryWrite(Stop(id))) Thread.SpinWait(1);
        // Join must succeed before the counters are read here, since the reader changes them until
        // it ends.
        Assert.True(reader.Join(TimeSpan.FromSeconds(30)), "the reader did not finish");

        Assert.Equal(0, mismatches);
        Assert.Equal(count + 1, expected);
    }
}
