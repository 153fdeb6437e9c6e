using System.Numerics;

namespace Hornwick.Game.Quests;

/// <summary>A quest's opening camera flight: where the camera starts and the point it flies towards.</summary>
public readonly record struct QuestFlight(Vector3 From, Vector3 Actor);
