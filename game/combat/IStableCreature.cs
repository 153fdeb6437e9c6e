namespace Hornwick.Game.Combat;

/// <summary>An animal's brain says whether it is one of the big, steady animals that no hit makes flinch.</summary>
public interface IStableCreature
{
    bool Stable { get; }
}
