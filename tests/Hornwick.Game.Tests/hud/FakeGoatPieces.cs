using Hornwick.Engine.Core;
using Hornwick.Game.Hud;

namespace Hornwick.Game.Tests.HudTests;

/// <summary>Stands in for the goat's controller, health bar and furious attack, recording the HUD's calls.</summary>
public sealed class FakeGoatPieces : Component, IHudPlayer, IHudHealth, IHudFurious
{
    public bool Eats { get; set; }
    public int Pissed;
    public int Healed;
    public int FuriousStarts;

    /// <summary>Put the fake on the goat in place of its real controller, health bar and furious attack.</summary>
    public static FakeGoatPieces On(GameObject goat)
    {
        foreach (var c in goat.Components)
            if (c is IHudPlayer or IHudHealth or IHudFurious)
            {
                c.Enabled = false;
                goat.World.Destroy(c);
            }
        return goat.AddComponent<FakeGoatPieces>();
    }

    public void pissing() => Pissed++;

    public void increaseHealth(int amount) => Healed += amount;

    public void showTargets() => FuriousStarts++;
}
