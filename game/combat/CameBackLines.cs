using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>
/// The developer-log line of each kind's return ("Deer came back"), made once for the runtime rather than by every
/// respawner at every return. Kept by the kind's name: a template would hold its level after the level is gone.
/// </summary>
public sealed class CameBackLines
{
    private readonly Dictionary<string, string> _byKind = new(16, StringComparer.Ordinal);

    public static CameBackLines Of(World world) => world.Session.Get<CameBackLines>();

    public string For(Template kind)
    {
        if (!_byKind.TryGetValue(kind.Name, out var line)) _byKind[kind.Name] = line = kind.Name + " came back";
        return line;
    }
}
