using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Combat;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Tests.Playtest.Soak;

/// <summary>Small scenes that break one rule the soak watches (or keep to it), for the soak's own tests.</summary>
internal static class SoakFixtures
{
    public const string Scene = "Fixture";

    /// <summary>Runs an action on one frame, or on every frame from it.</summary>
    public sealed class AtFrame : Component
    {
        public long Frame;
        public bool EveryFrameFrom;
        public Action<AtFrame>? Act;

        protected override void Update()
        {
            if (Time.FrameCount == Frame || EveryFrameFrom && Time.FrameCount > Frame) Act?.Invoke(this);
        }
    }

    /// <summary>Throws on the first key press after frame 120: a fault only the monkey's input reaches.</summary>
    public sealed class FailsOnAKey : Component
    {
        protected override void Update()
        {
            if (Time.FrameCount <= 120) return;
            for (var k = Key.A; k < Key.Count; k++)
                if (Input.GetKeyDown(k)) throw new InvalidOperationException($"{k} pressed");
        }
    }

    public static Func<SceneRegistry> Registry(Action<Scene> build) => () =>
    {
        var scenes = new SceneRegistry();
        scenes.Register(Scene, build);
        return scenes;
    };

    public static Action<Scene> At(long frame, Action<AtFrame> act, bool everyFrame = false) =>
        scene => scene.CreateObject("Misbehaving").Add<AtFrame>(a => (a.Frame, a.Act, a.EveryFrameFrom) = (frame, act, everyFrame));

    public static Action<Scene> WithStatus(Action<StatusC> act) => scene =>
    {
        var status = scene.CreateObject("Wolf").Add<StatusC>(s => (s.maxHealth, s.health) = (100, 100));
        At(100, _ => act(status))(scene);
    };

    /// <summary>A notice waiting for its OK, shown over the whole screen.</summary>
    public static Action<Scene> NoticeStoppingTime => scene =>
    {
        var canvas = scene.CreateObject("Notice");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<AnswerBox>();
        At(100, a => a.World.Time.TimeScale = 0)(scene);
    };

    public static Action<Scene> QuestSaves(params (long Frame, Action<SavedProgress> Write)[] writes) => scene =>
    {
        foreach (var (frame, write) in writes) At(frame, a => write(new SavedProgress(a.World.Store)))(scene);
    };

    /// <summary>Three buttons: one a player can press, one hidden, one under a panel; each counts its clicks.</summary>
    public static Action<Scene> ThreeButtons(Dictionary<string, int> clicks) => scene =>
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        UiButton Button(string name, Vector2 at)
        {
            var go = canvas.CreateChild(name);
            go.Add<UiRect>(r => r.At(UiAnchor.Center, at, new Vector2(200, 100)));
            go.AddComponent<UiImage>();
            var b = go.AddComponent<UiButton>();
            clicks[name] = 0;
            b.OnClick.AddListener(() => clicks[name]++);
            return b;
        }
        Button("Visible", new Vector2(-400, 0));
        Button("Hidden", new Vector2(0, 0)).GameObject.SetActive(false);
        Button("Covered", new Vector2(400, 0));
        var cover = canvas.CreateChild("Cover");
        cover.Add<UiRect>(r => r.At(UiAnchor.Center, new Vector2(400, 0), new Vector2(300, 200)));
        cover.AddComponent<UiImage>();
    };
}
