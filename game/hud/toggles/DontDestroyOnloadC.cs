using Hornwick.Engine.Core;

namespace Hornwick.Game.Hud.Toggles;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroyOnloadC : Component
{
    protected override void Awake() => World.MarkPersistent(GameObject);
}
