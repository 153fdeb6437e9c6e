using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Levels.Placeholder;

/// <summary>Stand-in gameplay camera: behind and above the goat, looking at it.</summary>
public sealed class PlaceholderFollowCamera : Component
{
    public GameObject? target;
    public Vector3 offset = new(0, 4.5f, -9f);

    protected override void LateUpdate()
    {
        if (target == null || target.IsDestroyed) return;
        var t = target.Transform;
        Transform.Position = t.Position + t.TransformDirection(offset);
        Transform.LookAt(t.Position + new Vector3(0, 1.2f, 0));
    }
}
