/*
 * Builds what the goat's furious attack needs and hands it all to one FuriousAttack component on
 * the goat. Build makes the canvas and the action camera first, because the attack's setup refers
 * to both; Marker, Bite, Notice and Rage supply the rest. The camera, the blur, the bite, the
 * notice and the embers start switched off and wait for the attack. The gameplay camera has to be
 * in the level context beforehand, or no motion blur is added.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Player.Furious;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>
/// The goat's furious attack and its pieces: the action camera beside the goat, the rage embers,
/// the gameplay camera's motion blur, and the canvas for the target markers, the bite and the
/// "no enemy in range" notice.
/// </summary>
public static class FuriousBuilder
{
    // Under the HUD (10), so the HUD's own buttons stay on top of a marker that drifts under them.
    public const int SortOrder = 9;
    public static readonly Vector2 MarkerSize = new(96, 96);

    public static FuriousAttack Build(LevelContext ctx, GameObject goat, GameObject model)
    {
        var canvas = UiKit.Canvas(ctx.Scene, "FuriousCanvas", SortOrder);
        var actionCam = goat.CreateChild("ActionCamera");
        // Depth 3 ranks above the gameplay camera's 1, so the action view takes precedence while
        // it is switched on.
        LevelLook.AddCamera(actionCam, depth: 3, fieldOfView: FuriousAttack.ActionFieldOfView);
        actionCam.SetActive(false);
        ctx.GameplayCamera?.Add<MotionBlur>(b =>
        {
            b.Amount = 0.55f;
            b.Enabled = false;
        });
        return goat.Add<FuriousAttack>(f =>
        {
            f.mainModel = model;
            f.particle = Rage(goat);
            f.ActionCamera = actionCam;
            // The same mask and probe radius as the gameplay camera, so both views treat the same
            // things as blocking.
            f.lineOfSightMask = LevelGround.CameraBlocking;
            f.probe.radius = 0.25f;
            f.canvas = canvas;
            f.icon = Marker();
            f.biteImage = Bite(canvas);
            f.noEnemyNotice = Notice(canvas);
        });
    }

    /// <summary>
    /// A template and not an object: the callback holds the steps for making one marker, so none
    /// stands on the canvas from the start.
    /// </summary>
    private static Template Marker() => new("FuriousMarker", go =>
    {
        var rect = go.AddComponent<UiRect>().At(UiAnchor.TopLeft, Vector2.Zero, MarkerSize);
        // The rectangle is anchored top left but pivots on its centre, so a position given to it
        // is where the middle of the ring lands, not its corner.
        rect.Pivot = UiAnchor.Center;
        var ring = go.Add<UiImage>(i =>
        {
            i.Picture = "ring";
            i.Color = FuriousMarker.Normal;
        });
        UiKit.Picture(go, "FuriousMarkerBite", "bite", UiAnchor.Center, Vector2.Zero, MarkerSize * 0.42f, UiStyle.Cream);
        go.Add<FuriousMarker>(m => m.ring = ring);
    });

    private static GameObject Bite(GameObject canvas)
    {
        var bite = UiKit.Group(canvas, "FuriousBite", UiAnchor.Center, Vector2.Zero, new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight));
        var flash = UiKit.Fill(bite, "FuriousBiteFlash", new Color(0.55f, 0.02f, 0.02f, 0.28f));
        // The flash covers the whole group, so it must let pointer input through to what lies
        // beneath.
        flash.GetComponent<UiImage>()!.RaycastTarget = false;
        UiKit.Picture(bite, "FuriousBitePicture", "bite", UiAnchor.Center, Vector2.Zero, new Vector2(300, 300), new Color(0.95f, 0.2f, 0.15f, 0.95f));
        bite.SetActive(false);
        return bite;
    }

    private static GameObject Notice(GameObject canvas)
    {
        var notice = UiKit.Panel(canvas, "FuriousNotice", UiAnchor.Bottom, new Vector2(0, -170), new Vector2(420, 64), UiStyle.PanelDark);
        notice.GetComponent<UiImage>()!.RaycastTarget = false;
        UiKit.FillLabel(notice, "FuriousNoticeLabel", "No enemy in range", 28, UiStyle.Cream, bold: true);
        notice.SetActive(false);
        return notice;
    }

    // Glowing embers about the goat's shoulders while it charges (the first child is what the attack switches).
    private static GameObject Rage(GameObject goat)
    {
        // This holder stays active; only its child is switched off below. The child must remain
        // the first one under it.
        var rage = goat.CreateChild("FuriousRage");
        var embers = rage.CreateChild("RageEmbers");
        for (int i = 0; i < 5; i++)
        {
            // Five embers on a circle of radius 0.55, 72 degrees apart. Even ones sit at height
            // 0.9 and odd ones at 1.02, with the colour alternating the same way; embers 4 and 0
            // are neighbours and both even, so they match.
            float a = i * MathF.Tau / 5;
            var ember = embers.CreateChild("Ember" + i);
            ember.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.55f, 0.9f + 0.12f * (i % 2), MathF.Sin(a) * 0.55f - 0.1f);
            ember.Transform.LocalRotation = GameMath.Euler(45, 30 * i, 45);
            ember.Add<MeshShape>(s =>
            {
                s.Primitive = Primitive.Cube;
                s.Size = new Vector3(0.12f, 0.12f, 0.12f);
                // The callback reads the loop's own counter, so it relies on being run during this
                // pass; run after the loop, it would see 5 for every ember.
                s.Color = i % 2 == 0 ? new Color(1f, 0.35f, 0.08f) : new Color(1f, 0.75f, 0.2f);
            });
        }
        embers.SetActive(false);
        return rage;
    }
}
