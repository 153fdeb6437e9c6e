using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

internal static class LevelPlacing
{
    /// <summary>Stand an object on the level's ground at (x, z) of <paramref name="at"/>, turned to <paramref name="yaw"/>.</summary>
    public static void PutOnGround(this TestWorld w, GameObject who, Vector3 at, float yaw)
    {
        float ground = w.Get<TerrainCollider>().SampleHeight(at.X, at.Z);
        who.Transform.Position = new Vector3(at.X, ground + 0.05f, at.Z);
        who.Transform.EulerAngles = new Vector3(0, yaw, 0);
        w.World.Physics.SyncTransforms();
    }
}
