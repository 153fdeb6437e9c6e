using System.Numerics;

namespace Hornwick.Game.Levels.Design;

/// <summary>An enemy group of a landscape zone.</summary>
public readonly record struct ZoneRow(string Group, Vector3 Centre, float Radius);
