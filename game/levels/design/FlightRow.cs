using System.Numerics;

namespace Hornwick.Game.Levels.Design;

/// <summary>A quest's opening camera flight: where it starts and the point it flies towards.</summary>
public readonly record struct FlightRow(Vector3 From, Vector3 Actor);
