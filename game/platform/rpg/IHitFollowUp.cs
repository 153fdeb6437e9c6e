using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>Something a hit volume does after its damage lands on a victim (a poison, a stun), on the same object.</summary>
public interface IHitFollowUp
{
    void Landed(GameObject victim);
}
