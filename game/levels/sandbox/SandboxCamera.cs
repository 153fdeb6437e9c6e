/*
 * Moves the camera after the frame's updates, either round a circle or by the player's axes, then
 * sets its height from SandboxGround and its rotation from the shared yaw. The first turn or move
 * input switches to manual control, and Escape goes back to circling.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using System.Numerics;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>
/// Circles slowly over the valley looking inwards; the arrow keys or WASD take over
/// (turn and move), and it keeps a height above the ground.
/// </summary>
public sealed class SandboxCamera : Component
{
    public Vector3 Center = new(0, 0, 0);
    public float Radius = 38f;
    public float Height = 7f;
    public float DegreesPerSecond = 4f;
    public float Pitch = 9f;

    /// <summary>
    /// The circle's angle in degrees, measured from +Z towards +X. It stands still during manual
    /// control, so circling resumes from where it left off, not from where the player went.
    /// </summary>
    private float _angle = 200f;
    private bool _manual;
    private float _yaw;

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        float turn = Input.GetAxisRaw("Horizontal");
        float move = Input.GetAxisRaw("Vertical");
        if (!_manual && (turn != 0 || move != 0))
        {
            _manual = true;
            // Starts from the heading the camera already has, so taking over does not swing the
            // view.
            _yaw = Transform.EulerAngles.Y;
        }
        Vector3 pos;
        if (_manual)
        {
            _yaw += turn * 70f * dt;
            var forward = GameMath.Euler(0, _yaw, 0);
            pos = Transform.Position + QuaternionMath.Rotate(Vector3.UnitZ, forward) * (move * 20f * dt);
        }
        else
        {
            _angle += DegreesPerSecond * dt;
            float a = _angle * GameMath.Deg2Rad;
            pos = Center + new Vector3(MathF.Sin(a) * Radius, 0, MathF.Cos(a) * Radius);
            // Facing inwards is the opposite of the outward angle: 200 gives 380, wrapped to 20.
            _yaw = GameMath.Wrap360(_angle + 180f);
        }
        // Height is sampled at the new x and z, so it must come after both branches; it replaces
        // whatever Y they produced.
        pos.Y = SandboxGround.HeightAt(pos.X, pos.Z) + Height;
        Transform.Position = pos;
        Transform.Rotation = GameMath.Euler(Pitch, _yaw, 0);
        if (Input.GetKeyDown(Key.Escape)) _manual = false;
    }
}
