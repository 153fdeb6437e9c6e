using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>
/// The developer-log line of each kind's return ("Deer came back"), made once for the runtime rather than by every
/// respawner at every return.
/// </summary>
public sealed class CameBackLines
{
    private readonly Dictionary<Template, string> _byKind = new(16);

    public static CameBackLines Of(World world) => world.Session.Get<CameBackLines>();

    public string For(Template kind)
    {
        if (!_byKind.TryGetValue(kind, out var line)) _byKind[kind] = line = kind.Name + " came back";
        return line;
    }
}
