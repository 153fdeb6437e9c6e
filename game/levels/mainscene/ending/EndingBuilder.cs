/*
 * Sets up the campaign's close, all hidden at first: a camera for the closing flight and a canvas
 * with the bars, cards and buttons shown over it. Build makes the flight and the canvas first,
 * because CampaignEnding holds both, and hands the finished ending to EndingCards, which stores
 * its texts and cards in it and ties the buttons to its methods. The flight path, its length and
 * the credits come from the EndingTable.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Levels.MainScene.Player;
using Hornwick.Game.Quests.Ending;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene.Ending;

/// <summary>The campaign's close: the time-played counter, the closing flight's camera and the cards shown over it.</summary>
public static class EndingBuilder
{
    public const int SortOrder = 25;
    public const float BarHeight = 64f;
    public const int CameraDepth = 7;

    public static CampaignEnding Build(LevelContext ctx, GameObject boxes, EndingTable table)
    {
        ctx.GameManager.AddComponent<PlayTimeCounter>();
        var cam = ctx.Scene.CreateObject("ClosingFlightCam");
        LevelLook.AddCamera(cam, CameraDepth, fieldOfView: 55f);
        var flight = cam.Add<ClosingFlight>(f =>
        {
            // New points go into a list of the flight's own, so the table keeps its authored
            // positions while these are fitted to the ground.
            f.points = new List<FlightPoint>(table.Flight.Count);
            for (int i = 0; i < table.Flight.Count; i++)
                f.points.Add(new FlightPoint(ctx.OnGround(table.Flight[i].At), ctx.OnGround(table.Flight[i].Look)));
            f.Seconds = table.FlightSeconds;
            f.circleAround = ctx.Goat;
            f.ground = ctx.Ground;
            f.lineOfSightMask = LevelGround.CameraBlocking;
        });
        cam.SetActive(false);

        var canvas = UiKit.Canvas(ctx.Scene, "EndingCanvas", SortOrder);
        Bar(canvas, "TopBar", top: true);
        Bar(canvas, "BottomBar", top: false);
        var ending = ctx.GameManager.Add<CampaignEnding>(e =>
        {
            e.flight = flight;
            e.canvas = canvas;
            e.pages = [.. table.Credits];
            e.pageSeconds = table.PageSeconds;
            // Found even while switched off; stays null when the scene has no such camera.
            e.minimap = ctx.Scene.FindIncludingInactive("MinimapCamera")?.GetComponent<Engine.Rendering.MinimapCamera>();
        });
        EndingCards.Build(canvas, ending);
        canvas.SetActive(false);
        // Enter and Esc reach the close's buttons: skip, then roam.
        boxes.GetComponent<MenuKeys>()?.scope.Add(canvas);
        return ending;
    }

    /// <summary>A black band across the whole width, for the wide look of the flight.</summary>
    private static void Bar(GameObject canvas, string name, bool top)
    {
        var bar = canvas.CreateChild(name);
        // Height runs downward, so 0 is the top edge and 1 the bottom. Anchors and pivot share it,
        // which keeps each bar inside the screen.
        float y = top ? 0 : 1;
        bar.Add<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0, y);
            r.AnchorMax = new Vector2(1, y);
            r.Pivot = new Vector2(0.5f, y);
            // The anchors already span the full width, so 0 adds nothing to it.
            r.SizeDelta = new Vector2(0, BarHeight);
        });
        bar.Add<UiImage>(i =>
        {
            i.Color = new Color(0, 0, 0, 0.88f);
            i.RaycastTarget = false;
        });
    }
}
