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
    internal static bool Store<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        return true;
    }
}
