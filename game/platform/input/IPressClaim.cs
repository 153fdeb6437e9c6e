using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>Something on screen that answers presses before the goat's controls do: a window over play, a pop-up beside it.</summary>
public interface IPressClaim
{
    /// <summary>Holds every play control while it is up (a window over play), not only its own keys.</summary>
    bool ClaimsAll { get; }

    /// <summary>Covers play: the play interface (the HUD's buttons, the goat's bars) steps aside while it is up.</summary>
    bool CoversPlay { get; }

    /// <summary>A press of this key or button is the claim's, not the goat's.</summary>
    bool Claims(InputBinding binding);
}
