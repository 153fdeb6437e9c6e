using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Player.Cameras;

/// <summary>
/// The gameplay camera: follows the goat from behind and above, turning smoothly with it; the
/// player may swing, tilt and zoom it, and it eases back behind the goat when left alone. It never
/// rests inside a solid: the ground and water lift it, walls, trunks and rocks on its blocking layers pull it
/// in, and under a roof it comes down to where the goat and the room both show. C or a button
/// cycles fixed viewpoints, which keep clear of solids the same way.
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

    public CameraSteering steering = new();
    public CameraProbe probe = new();
    public IndoorFraming indoor = new();
    public TightSpaceSwing swing = new();
    /// <summary>Height above the goat's feet of the body the camera keeps in sight when it is pulled in close.</summary>
    public float bodyHeight = 0.8f;
    /// <summary>
    /// How far to the right of the goat the camera looks past it: seen a little from the side, the goat's
    /// flank and length show, not only its rump stacked under its head. Less where a wall leaves no room.
    /// </summary>
    public float shoulder;

    private Camera? _camera;
    private bool _following;
    private float _followYaw;

    public void CamSwitch()
    {
        Switch++;
        if (Switch > cameraSwitchView.Count) Switch = 0;
    }

    public float AdjustLineOfSight(Vector3 targetPoint, Vector3 direction) =>
        Physics.Raycast(targetPoint, direction, out var hit, distance, lineOfSightMask) ? hit.Distance : distance;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        probe.Bind(Scene, Physics, lineOfSightMask);
    }

    protected override void LateUpdate()
    {
        if (ControlBindings.Of(World).Down(TouchInput.Camera)) CamSwitch();
        bool live = target != null && !target.GameObject.IsDestroyed;
        if (_camera != null) _camera.Subject = live ? Body() : null;
        if (Switch != 0) ShowViewpoint(cameraSwitchView[Switch - 1], live);
        else if (live) Follow();
    }

    private void ShowViewpoint(Transform view, bool live)
    {
        _following = false;
        steering.Reset();
        swing.Reset();
        var wanted = view.Rotation;
        var at = view.Position;
        if (live)
        {
            at = probe.Resolve(Pivot(height), view.Position, Body());
            // Moved off its mark to keep clear of a solid: look at the goat from where it stands instead.
            if (Vector3.DistanceSquared(at, view.Position) > 1e-4f) wanted = GameMath.LookRotation(Body() - at, Vector3.UnitY);
        }
        Transform.Position = at;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, GameMath.Clamp01(5f * Time.DeltaTime));
    }

    private void Follow()
    {
        float dt = Time.DeltaTime;
        // Back from a viewpoint (or at the start), the follow swing starts from wherever the camera is turned now.
        if (!_following) _followYaw = Transform.EulerAngles.Y - steering.Yaw;
        _following = true;
        // A window over play (a box, the pause window, the map) holds the mouse and the sticks: the camera stays put.
        if (!PressClaims.Of(World).HoldsAll) distance = steering.Update(Input, World.Settings, Angle, distance, dt);
        _followYaw = GameMath.SmoothDampAngle(_followYaw, target!.EulerAngles.Y, ref yVelocity, smooth, dt);
        indoor.Update(Physics, lineOfSightMask, target.Position, dt);
        float pitch = indoor.Pitch(Angle + steering.Pitch);
        float wish = indoor.Distance(distance);
        var pivot = Pivot(indoor.Height(height));
        // The player's own swing wins over the camera's search for room, carrying on from where it is.
        if (steering.Steered && swing.Yaw != 0)
        {
            steering.Absorb(swing.Yaw);
            swing.Reset();
        }
        else if (!steering.Steered) swing.Update(probe, pivot, _followYaw + steering.Yaw, pitch, wish, dt);
        float yaw = _followYaw + steering.Yaw + swing.Yaw;
        var back = QuaternionMath.Rotate(-Vector3.UnitZ, GameMath.Euler(pitch, yaw, 0));
        var aside = QuaternionMath.Rotate(Vector3.UnitX, GameMath.Euler(0, yaw, 0)) * indoor.Shoulder(shoulder);
        var look = aside == Vector3.Zero ? pivot : probe.Resolve(pivot, pivot + aside, Body());
        var eye = probe.Resolve(look, look + back * wish, Body());
        // Pulled in close, the camera tilts down from the point above the goat to the goat itself.
        float reach = Vector3.Distance(eye, look) / MathF.Max(wish, 1e-3f);
        var aim = VectorLerp.Between(Body(), look, GameMath.Clamp01(reach));
        Transform.Position = eye;
        Transform.Rotation = Vector3.DistanceSquared(eye, look + back * wish) < 1e-6f
            ? GameMath.Euler(pitch, yaw, 0)
            : GameMath.LookRotation(aim - eye, Vector3.UnitY);
    }

    private Vector3 Pivot(float above) => target!.Position + new Vector3(0, above, 0);

    private Vector3 Body() => target!.Position + new Vector3(0, bodyHeight, 0);
}
