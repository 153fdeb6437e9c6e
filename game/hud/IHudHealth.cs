namespace Hornwick.Game.Hud;

/// <summary>The goat's health bar, as far as a finished meal uses it.</summary>
public interface IHudHealth
{
    void increaseHealth(int amount);
}
