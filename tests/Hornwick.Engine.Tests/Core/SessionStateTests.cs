/*
 * Checks that SessionState.Get makes one object per type and session and returns that object on
 * later calls. Part<T> is closed over each entry of Kinds to obtain many different types, and
 * reflection calls Get for each because the types are known only at run time. IUsed gives access
 * to the counter without naming T.
 */
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Tests.Core;

public sealed class SessionStateTests
{
    private interface IUsed
    {
        int Uses { get; set; }
    }

    /// <summary>
    /// T is not used inside; it serves to make each closed version a type of its own.
    /// </summary>
    private sealed class Part<T> : IUsed
    {
        public int Uses { get; set; }
    }

    private static readonly Type[] Kinds =
    [
        typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong),
        typeof(float), typeof(double), typeof(decimal), typeof(char), typeof(bool), typeof(string), typeof(object), typeof(Guid),
        typeof(DateTime), typeof(TimeSpan), typeof(Uri), typeof(Version), typeof(Half), typeof(nint), typeof(nuint), typeof(Int128),
    ];

    /// <summary>More kinds of part than a session first makes room for: each stays its own, in its own session.</summary>
    [Fact]
    public void Every_kind_of_part_is_made_once_per_session_and_kept_apart()
    {
        var a = new SessionState();
        var b = new SessionState();
        var get = typeof(SessionState).GetMethod(nameof(SessionState.Get))!;
        IUsed Get(SessionState s, Type kind) => (IUsed)get.MakeGenericMethod(typeof(Part<>).MakeGenericType(kind)).Invoke(s, null)!;

        // ToList makes the calls to Get happen here, once per kind; a lazy query would call Get
        // again whenever it was enumerated.
        var first = Kinds.Select(k => Get(a, k)).ToList();
        // Leaves a trace in the first session's parts: a second Get there must read 1, and the
        // other session must read 0.
        foreach (var part in first) part.Uses++;
        var again = Kinds.Select(k => Get(a, k)).ToList();
        var other = Kinds.Select(k => Get(b, k)).ToList();

        Assert.Equal(Kinds.Length, first.Distinct().Count());
        for (int i = 0; i < Kinds.Length; i++)
        {
            Assert.Same(first[i], again[i]);
            Assert.NotSame(first[i], other[i]);
            Assert.Equal(typeof(Part<>).MakeGenericType(Kinds[i]), first[i].GetType());
            Assert.Equal(1, again[i].Uses);
            Assert.Equal(0, other[i].Uses);
        }
    }
}
