/*
 * Steps through the graphics options and keeps the page's texts in line with them. A press enters
 * through a Cycle or Toggle method, which passes its edit to Change; that applies it, notifies the
 * settings and redraws the values. The component holds no copy of an option, so Show reads the
 * current settings each time, also whenever the page is enabled.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Frontend.Settings;

/// <summary>
/// The settings screen's graphics page. Each press changes one option of the world's graphics
/// settings and tells the host, which keeps it; the renderer reads them every frame.
/// </summary>
public sealed class GraphicsOptions : Component
{
    public static readonly float[] Scales = [1f, 0.75f, 0.5f];

    /// <summary>
    /// Show writes to these texts without a null check, so they have to be assigned before the
    /// component is first enabled.
    /// </summary>
    public UiText scaleValue = null!;
    public UiText distanceValue = null!;
    public UiText fogValue = null!;
    public UiText particlesValue = null!;
    public UiText shadowsValue = null!;
    public UiText minimapValue = null!;
    public UiText fpsValue = null!;

    private GraphicsSettings Graphics => World.Settings.Graphics;

    protected override void OnEnable() => Show();

    /// <summary>The next of 100, 75 and 50 %, round again.</summary>
    public static float NextScale(float scale)
    {
        // Matches within 0.01 instead of exactly. 0.75 is index 1 and gives 0.5; 0.5 is index 2
        // and wraps to 1. An unlisted scale such as 0.6 gives -1, which the + 1 turns into the
        // first entry.
        int i = Array.FindIndex(Scales, s => MathF.Abs(s - scale) < 0.01f);
        return Scales[(i + 1) % Scales.Length];
    }

    public static DrawDistance NextDistance(DrawDistance d) => d switch
    {
        DrawDistance.Normal => DrawDistance.Far,
        DrawDistance.Far => DrawDistance.Near,
        _ => DrawDistance.Normal,
    };

    public void CycleScale() => Change(() => Graphics.ResolutionScale = NextScale(Graphics.ResolutionScale));
    public void CycleDistance() => Change(() => Graphics.DrawDistance = NextDistance(Graphics.DrawDistance));
    public void ToggleFog() => Change(() => Graphics.Fog = !Graphics.Fog);
    public void ToggleParticles() => Change(() => Graphics.Particles = !Graphics.Particles);
    public void ToggleShadows() => Change(() => Graphics.BlobShadows = !Graphics.BlobShadows);
    public void ToggleMinimap() => Change(() => Graphics.Minimap = !Graphics.Minimap);
    public void ToggleFps() => Change(() => Graphics.FpsCounter = !Graphics.FpsCounter);

    /// <summary>
    /// The edit runs before the notification, so listeners already find the new value.
    /// </summary>
    private void Change(Action change)
    {
        change();
        World.Settings.NotifyChanged();
        Show();
    }

    private void Show()
    {
        var g = Graphics;
        scaleValue.Text = (int)MathF.Round(g.ResolutionScale * 100) + " %";
        distanceValue.Text = g.DrawDistance.ToString();
        fogValue.Text = OnOff(g.Fog);
        particlesValue.Text = OnOff(g.Particles);
        shadowsValue.Text = OnOff(g.BlobShadows);
        minimapValue.Text = OnOff(g.Minimap);
        fpsValue.Text = OnOff(g.FpsCounter);
    }

    private static string OnOff(bool on) => on ? "On" : "Off";
}
