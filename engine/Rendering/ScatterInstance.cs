using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>One tree, rock or bush of a <see cref="Scatter"/>: world position, turn about Y in degrees, uniform scale.</summary>
public readonly record struct ScatterInstance(Vector3 Position, float YawDegrees = 0f, float Scale = 1f);
