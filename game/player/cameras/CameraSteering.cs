using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Player.Cameras;

/// <summary>
/// The player's hand on the follow camera: the mouse (with the right button held, or always with
/// mouse look on) and the right stick swing it around the goat and tilt it; the wheel and the
/// triggers zoom it between limits. Left alone for <see cref="returnDelay"/> seconds, the swing and
/// tilt ease back so the camera is behind the goat again; the zoom stays where the player left it.
/// </summary>
public sealed class CameraSteering
{
    /// <summary>Turn per pixel of mouse travel at the player's normal sensitivity (the settings scale it).</summary>
    public float mouseDegreesPerPixel = 0.25f;
    public float stickDegreesPerSecond = 150f;
    /// <summary>Share of the distance one wheel notch zooms, and the share a second of a fully pulled trigger zooms.</summary>
    public float zoomPerNotch = 0.12f;
    public float zoomPerSecond = 1.2f;
    public float minDistance = 2.5f;
    public float maxDistance = 12f;
    /// <summary>Lowest and highest pitch the player may tilt to, in degrees (positive looks down).</summary>
    public float minPitch = -5f;
    public float maxPitch = 65f;
    public float returnDelay = 1.5f;
    public float returnTime = 0.45f;

    private float _yawVelocity, _pitchVelocity, _idle;

    /// <summary>Swing away from behind the goat, in degrees.</summary>
    public float Yaw { get; private set; }

    /// <summary>Tilt added to the camera's own pitch, in degrees.</summary>
    public float Pitch { get; private set; }

    /// <summary>The player steered the camera this frame.</summary>
    public bool Steered { get; private set; }

    /// <summary>Read this frame's input with the player's settings (mouse look, sensitivity, invert-Y); returns the zoomed distance.</summary>
    public float Update(InputState input, UserSettings settings, float basePitch, float distance, float dt)
    {
        float yaw = 0, pitch = 0;
        // With mouse look on, a left-button drag belongs to the on-screen controls, not the camera.
        bool mouse = input.GetPointer(1) || settings.MouseLook && !input.GetPointer(0);
        if (mouse)
        {
            float perPixel = mouseDegreesPerPixel * settings.MouseSensitivity;
            yaw += input.PointerDelta.X * perPixel;
            pitch += input.PointerDelta.Y * perPixel;
        }
        yaw += input.GetGamepadAxis(GamepadAxis.RightX) * stickDegreesPerSecond * dt;
        pitch -= input.GetGamepadAxis(GamepadAxis.RightY) * stickDegreesPerSecond * dt;
        if (settings.InvertY) pitch = -pitch;

        float zoom = input.GetGamepadAxis(GamepadAxis.LeftTrigger) - input.GetGamepadAxis(GamepadAxis.RightTrigger);
        float factor = MathF.Pow(1f - zoomPerNotch, input.Wheel) * MathF.Pow(1f + zoomPerSecond, zoom * dt);
        distance = Math.Clamp(distance * factor, minDistance, maxDistance);

        Steered = yaw != 0 || pitch != 0;
        if (Steered)
        {
            _idle = 0;
            Yaw = GameMath.DeltaAngle(0, Yaw + yaw);
            Pitch = Math.Clamp(basePitch + Pitch + pitch, minPitch, maxPitch) - basePitch;
            _yawVelocity = _pitchVelocity = 0;
        }
        else if ((_idle += dt) >= returnDelay)
        {
            Yaw = GameMath.SmoothDamp(Yaw, 0, ref _yawVelocity, returnTime, dt);
            Pitch = GameMath.SmoothDamp(Pitch, 0, ref _pitchVelocity, returnTime, dt);
        }
        return distance;
    }

    /// <summary>Take over a swing the camera made by itself, so the player's steering carries on from where the camera is.</summary>
    public void Absorb(float yaw) => Yaw = GameMath.DeltaAngle(0, Yaw + yaw);

    /// <summary>Back behind the goat at once (a new viewpoint, a reload).</summary>
    public void Reset()
    {
        Yaw = Pitch = 0;
        _yawVelocity = _pitchVelocity = 0;
    }
}
