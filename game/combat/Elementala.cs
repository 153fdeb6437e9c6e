namespace Hornwick.Game.Combat;

/// <summary>Element of a hit; the index into a character's element table.</summary>
public enum Elementala
{
    Normal = 0,
    Fire = 1,
    Ice = 2,
    Earth = 3,
    Lightning = 4,
}

/// <summary>Which defence a hit is measured against.</summary>
public enum AtkType
{
    Physic = 0,
    Magic = 1,
}
