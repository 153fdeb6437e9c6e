using Hornwick.Engine.Core;

namespace Hornwick.Game.Player;

/// <summary>The collecting quest's intake: takes a meat piece the goat picked up.</summary>
public interface IMeatCollector
{
    void gotOne(GameObject piece);
}
