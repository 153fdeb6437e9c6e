namespace Hornwick.Engine.Core;

/// <summary>
/// A component of a recycling template's copy that records how the template's build left it, at once, before the
/// caller or its first frames change anything; <see cref="IRecycled.Renew"/> sets that back. So a copy the level
/// adjusted after building it (its own stroll rhythm) comes back, once handed out again, as the template builds it.
/// </summary>
public interface IRecordsBuild
{
    void RecordBuild();
}
