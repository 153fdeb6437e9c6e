/*
 * Builds two synthetic worlds, one of interface elements and one of clip players, and prints the
 * mean time and allocated bytes of a frame as table rows. Each case hands Measure its world, an
 * input and a per-frame action; Measure runs that action just before each World.Step, so the
 * figures cover both. Hud's action writes the pointer into the same InputFrame that the step then
 * receives.
 */
using System.Diagnostics;
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;

namespace Hornwick.Bench.Models;

/// <summary>
/// Frame cost of the interface and animation models: a level HUD routed and listed for the
/// painter every frame, and a crowd of animals advancing their clips, with bytes allocated per frame.
/// </summary>
public static class ModelsBench
{
    private const int Frames = 2000;

    public static int Run(string[] args)
    {
        Console.WriteLine("| case | per frame (µs) | allocated per frame (bytes) |");
        Console.WriteLine("|---|---:|---:|");
        foreach (int elements in new[] { 60, 240 }) Report($"HUD of {elements} elements: pointer routing + draw list", Hud(elements));
        foreach (int animals in new[] { 300, 1000 }) Report($"{animals} animals cross-fading 3 clips", Crowd(animals));
        return 0;
    }

    private static void Report(string name, (double Micros, double Bytes) r) =>
        Console.WriteLine($"| {name} | {r.Micros:0.0} | {r.Bytes:0} |");

    private static (double, double) Hud(int elements)
    {
        var world = new World();
        var canvas = world.Scene.CreateObject("Hud");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < elements; i++)
        {
            var go = canvas.CreateChild("Element" + i);
            // Lays the elements out in rows of 20: element 45 lands in column 5 of row 2, at (300,
            // 80). Even 240 elements stay inside the 1280 by 720 area the pointer sweeps.
            go.Add<UiRect>(r => r.At(UiAnchor.TopLeft, new Vector2(i % 20 * 60, i / 20 * 40), new Vector2(50, 30)));
            go.AddComponent<UiImage>();
            if (i % 4 == 0) go.AddComponent<UiButton>();
            go.CreateChild("Label").AddComponent<UiText>();
        }
        var items = new List<UiDrawItem>();
        var input = new InputFrame();
        return Measure(world, input, f =>
        {
            input.PointerPosition = new Vector2(f * 7 % 1280, f * 3 % 720);
            // Held for two frames out of ten, so presses and releases keep occurring instead of
            // one long hold.
            input.PointerButtons[0] = f % 10 < 2;
            world.Ui.CollectDrawList(items);
        });
    }

    private static (double, double) Crowd(int animals)
    {
        var world = new World();
        var players = new List<ClipPlayer>();
        for (int i = 0; i < animals; i++)
        {
            var p = world.Scene.CreateObject("Animal" + i).AddComponent<ClipPlayer>();
            p.AddClip("idle", 1.2f);
            p.AddClip("walk", 0.8f);
            p.AddClip("strike", 0.5f, WrapMode.Once);
            p.Play("idle");
            players.Add(p);
        }
        string[] names = ["idle", "walk", "strike"];
        return Measure(world, new InputFrame(), f =>
        {
            // Staggers the fades: one player in 30 starts a fade each frame, which is 10 of 300. A
            // player's turn comes every 30 frames, or 0.5 s, so its 0.3 s fade can end first.
            for (int i = f % 30; i < players.Count; i += 30) players[i].CrossFade(names[(f + i) % 3], 0.3f);
        });
    }

    private static (double Micros, double Bytes) Measure(World world, InputFrame input, Action<int> perFrame)
    {
        // Warm-up with the same action, so first-call compilation and early buffer growth stay out
        // of the measured frames.
        for (int f = 0; f < 200; f++) { perFrame(f); world.Step(1 / 60f, input); }
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < Frames; f++) { perFrame(f); world.Step(1 / 60f, input); }
        clock.Stop();
        // These are means, so one slow frame raises the result. The byte counter covers only the
        // calling thread.
        return (clock.Elapsed.TotalMicroseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames);
    }
}
