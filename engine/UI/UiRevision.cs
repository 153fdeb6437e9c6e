using System.Runtime.CompilerServices;

namespace Hornwick.Engine.UI;

/// <summary>
/// Stamps for changes to how an interface element looks. Every stamp is new across the process, so a painter
/// that remembered the stamps of a panel's elements knows the panel is unchanged while they all still match,
/// even when one element was swapped for another.
/// </summary>
public static class UiRevision
{
    private static long _last;

    public static long Next() => Interlocked.Increment(ref _last);

    /// <summary>Store <paramref name="value"/> and return true when it differs from what was there.</summary>
    /// <remarks>
    /// The value's own equality, called directly: the framework's default comparer is made by reflection the first
    /// time each type is compared, which a freshly started level paid for every kind of value its interface holds.
    /// </remarks>
    internal static bool Store<T>(ref T field, T value) where T : IEquatable<T>?
    {
        if (field is null ? value is null : field.Equals(value)) return false;
        field = value;
        return true;
    }

    /// <summary>Store a choice from a list and return true when it differs; choices are compared by their numbers.</summary>
    internal static bool StoreChoice<T>(ref T field, T value) where T : struct, Enum
    {
        bool same = Unsafe.SizeOf<T>() == sizeof(int)
            ? Unsafe.As<T, int>(ref field) == Unsafe.As<T, int>(ref value)
            : EqualityComparer<T>.Default.Equals(field, value);
        if (same) return false;
        field = value;
        return true;
    }
}
