using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>The character's attack set-up: its model, how the model is animated, its companion and its camera.</summary>
public sealed class AttackTrigger : Component
{
    public GameObject? mainModel;
    /// <summary>The model is animator-driven (else clip-driven).</summary>
    public bool useMecanim;
    /// <summary>The summoned companion, if any.</summary>
    public GameObject? pet;
    /// <summary>The character's own main camera, if it brings one.</summary>
    public GameObject? mainCam;
}
