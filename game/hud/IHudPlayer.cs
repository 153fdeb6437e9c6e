namespace Hornwick.Game.Hud;

/// <summary>What the HUD needs of the goat's player controller: the eating flag and urination.</summary>
public interface IHudPlayer
{
    /// <summary>The goat stands at food it may eat.</summary>
    bool Eats { get; set; }

    void pissing();
}
