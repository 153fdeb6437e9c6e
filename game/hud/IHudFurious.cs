namespace Hornwick.Game.Hud;

/// <summary>The goat's furious attack, started from its HUD button.</summary>
public interface IHudFurious
{
    void showTargets();
}
