/*
 * Sets up the goat's hoof prints: a scene object whose FootprintSystem holds the template for one
 * print, the ground lookup and the goat, plus a Footfalls component on the goat itself. The goat
 * must already exist, and each call adds another system and another Footfalls.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Player.Presence;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The goat's hoof prints: the level's print layer, its print template, and the goat's footfalls that lay them.</summary>
public static class TrailBuilder
{
    public const string SystemName = "FootprintSystem";

    private static readonly Color Print = new(0.16f, 0.11f, 0.06f, 0.7f);

    public static FootprintSystem Build(LevelContext ctx, GameObject goat)
    {
        var ground = ctx.Ground;
        var system = ctx.Scene.CreateObject(SystemName).Add<FootprintSystem>(f =>
        {
            f.footprint = new Template("Footprint", print =>
            {
                print.Add<GroundDecal>(d =>
                {
                    d.Size = new Vector2(0.34f, 0.4f);
                    d.Color = Print;
                });
                print.AddComponent<Footprints>();
            });
            // The same goat fills all three entries, so any index from 0 to 2 gives it.
            f.players = [goat, goat, goat];
            f.ground = ground;
        });
        goat.AddComponent<Footfalls>();
        return system;
    }
}
