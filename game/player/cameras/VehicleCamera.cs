using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Player.Cameras;

/// <summary>
/// The gameplay camera: follows the goat from behind and above, turning smoothly with it and
/// pulling in when a blocking layer is in the way; C or a button cycles fixed viewpoints.
/// </summary>
public sealed class VehicleCamera : Component
{
    public Transform? target;
    public float smooth = 0.3f;
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    public List<Transform> cameraSwitchView = [];
    public LayerMask lineOfSightMask = LayerMask.None;
    public float yVelocity;
    public int Switch;

    public void CamSwitch()
    {
        Switch++;
        if (Switch > cameraSwitchView.Count) Switch = 0;
    }

    public float AdjustLineOfSight(Vector3 targetPoint, Vector3 direction) =>
        Physics.Raycast(targetPoint, direction, out var hit, distance, lineOfSightMask) ? hit.Distance : distance;

    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(Key.C)) CamSwitch();
        if (Switch != 0)
        {
            var view = cameraSwitchView[Switch - 1];
            Transform.Position = view.Position;
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, view.Rotation, GameMath.Clamp01(5f * Time.DeltaTime));
            return;
        }
        if (target == null || target.GameObject.IsDestroyed) return;
        float yaw = GameMath.SmoothDampAngle(Transform.EulerAngles.Y, target.EulerAngles.Y, ref yVelocity, smooth, Time.DeltaTime);
        Transform.Rotation = GameMath.Euler(Angle, yaw, 0);
        var back = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        var head = target.Position + new Vector3(0, height, 0);
        float d = AdjustLineOfSight(head, back);
        Transform.Position = head + back * d;
    }
}
