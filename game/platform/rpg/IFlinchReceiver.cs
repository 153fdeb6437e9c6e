using System.Numerics;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>Answers a hit's request to flinch; a victim without one simply does not flinch.</summary>
public interface IFlinchReceiver
{
    void Flinch(Vector3 dir);
}
