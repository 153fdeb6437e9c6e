/*
 * Turns the engine's lifecycle callbacks into text entries such as "root.OnDestroy", so a test can
 * compare which callbacks ran and in what order.
 */
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Tests.Core;

/// <summary>Records every lifecycle call into a shared journal, tagged with its object's name.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Starts as a list of the probe's own; to collect several objects in one order, assign the
    /// common list in the Add callback, which runs before Awake.
    /// </summary>
    public List<string> Journal = new();

    private void Note(string what) => Journal.Add($"{GameObject.Name}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnGUI() => Note("OnGUI");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
