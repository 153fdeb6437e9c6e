using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Levels.Design;

/// <summary>A point of the level with a heading (degrees about the vertical axis).</summary>
public readonly record struct Placement(Vector3 Position, float Yaw)
{
    public Quaternion Rotation => GameMath.Euler(new Vector3(0, Yaw, 0));

    public static Placement Read(TableRow row) => new(row.Vector("position"), row.Number("yaw", 0));
}
