namespace Hornwick.Game.Player;

/// <summary>Dodge-roll configuration: detection switch, stamina cost and the four roll clips (by name).</summary>
public sealed class DodgeSetting
{
    public bool canDodgeRoll;
    public int staminaUse = 25;
    public string dodgeForward = "";
    public string dodgeLeft = "";
    public string dodgeRight = "";
    public string dodgeBack = "";
}
