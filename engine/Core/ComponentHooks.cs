using System.Collections.Concurrent;
using System.Reflection;

namespace Hornwick.Engine.Core;

/// <summary>
/// Which per-frame hooks a component type overrides, found once per type, so the frame
/// loop only visits components that do something in that phase.
/// </summary>
internal sealed class ComponentHooks
{
    // Read-only after first fill per type; shared safely between parallel test runtimes.
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool OnGui { get; private init; }
    public bool ControllerHit { get; private init; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, static t => new ComponentHooks
    {
        Update = Overrides(t, nameof(Component.Update)),
        LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
        OnGui = Overrides(t, nameof(Component.OnGUI)),
        ControllerHit = Overrides(t, nameof(Component.OnControllerColliderHit), typeof(Physics.ControllerColliderHit)),
    });

    private static bool Overrides(Type t, string name, params Type[] parameters)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
