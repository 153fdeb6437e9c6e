/*
 * Start looks up the scene's CanvasScript once; the trigger callbacks then show and hide its eat
 * prompt as colliders tagged Player enter and leave.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud;

/// <summary>A feeding area: the canvas eat prompt shows while the goat stands in it.</summary>
public sealed class PlayerCollision : Component
{
    public CanvasScript? canvasScript;
    public QuestManager? questManager;

    protected override void Start()
    {
        // Inactive objects are searched too, so a canvas switched off at start is still found.
        canvasScript = Scene.FindComponent<CanvasScript>(includeInactive: true);
        questManager = Scene.FindComponent<QuestManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) canvasScript?.showEat();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) canvasScript?.hideEat();
    }
}
