using System.Numerics;

namespace Hornwick.Engine.Core;

/// <summary>The world pose a transform keeps between reads, and its forgetting when the chain changes.</summary>
public sealed partial class Transform
{
    // The world pose kept from the last read. Held only while the parent's is held too, so a transform whose pose
    // is not held has no descendant whose pose is: forgetting stops at the first one already forgotten.
    private bool _poseHeld;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;

    /// <summary>World position, rotation and scale in one read.</summary>
    internal void GetWorldPose(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        HoldPose();
        (position, rotation, scale) = (_worldPosition, _worldRotation, _worldScale);
    }

    // The arithmetic is the parent chain's own, step for step (a point through the parent's scale, rotation and
    // position; rotations composed and normalised), so a kept pose equals one worked out afresh bit for bit.
    private void HoldPose()
    {
        if (_poseHeld) return;
        var p = _parent;
        if (p == null)
        {
            (_worldPosition, _worldRotation, _worldScale) = (_localPosition, _localRotation, _localScale);
        }
        else
        {
            p.HoldPose();
            _worldPosition = p._worldPosition + QuaternionMath.Rotate(_localPosition * p._worldScale, p._worldRotation);
            _worldRotation = Quaternion.Normalize(p._worldRotation * _localRotation);
            _worldScale = p._worldScale * _localScale;
        }
        _poseHeld = true;
    }

    private void Changed()
    {
        Stamp = _world.NextTransformStamp();
        ForgetPose();
    }

    private void ForgetPose()
    {
        if (!_poseHeld) return;
        _poseHeld = false;
        foreach (var child in _children) child.ForgetPose();
    }
}
