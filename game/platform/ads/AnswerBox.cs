using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// Marks a box that waits for the player's answer (a question, a notice with OK, the consent).
/// No advert card goes up while one is on screen: the player would answer the card instead.
/// </summary>
public sealed class AnswerBox : Component
{
    protected override void OnEnable() => AdServices.Of(World).Boxes.Add(this);

    protected override void OnDisable() => AdServices.Of(World).Boxes.Remove(this);

    public bool IsShown => UiSystem.IsShown(GameObject);
}
