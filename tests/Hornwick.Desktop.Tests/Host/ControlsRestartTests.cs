/*
 * Follows changed controls from the settings page to the file and back into play. A first session
 * opens a data folder, and clicks in a menu world change its user settings, which are saved on
 * each change. A second session on the same folder must load them, and a play world built on those
 * settings must obey the new key.
 */
using Hornwick.Desktop.Host;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Frontend.Settings;
using Hornwick.Game.Ui;
using Hornwick.Game.Player;
using Hornwick.Game.Quests;
using Hornwick.Testing;

namespace Hornwick.Desktop.Tests.Host;

public sealed class ControlsRestartTests
{
    private sealed class Reports : Component, IQuestProgress
    {
        /// <summary>
        /// Kills and meals land in one list, so the final check also shows that nothing else was
        /// reported.
        /// </summary>
        public List<string> Names { get; } = [];
        public void targetKilled(string targetName) => Names.Add(targetName);
        public void consumed(string targetName) => Names.Add(targetName);
        public void StepDone() { }
        public void CountObjects() { }
        public void GameOver() { }
    }

    [Fact]
    public void Controls_changed_on_the_page_are_in_the_settings_file_after_a_restart_and_work_in_play()
    {
        var dir = Path.Combine(Path.GetTempPath(), "hornwick-controls-" + Guid.NewGuid().ToString("N")[..10]);
        // The first session is disposed before the second opens the same folder, so the values can
        // only come back through what was saved.
        using (var first = HostSession.Open(dir, TextWriter.Null)!)
        {
            first.User.Changed += first.SaveSettings; // as the game host does
            var t = TestWorld.Inline(scene =>
            {
                scene.CreateObject("Keys").AddComponent<MenuKeys>();
                SettingsPanel.Build(scene, sortOrder: 70).GameObject.SetActive(true);
            }, new WorldOptions { Settings = first.User });
            t.Step();
            t.Click("ControlsButton");
            t.Click("Bind_Interact_Key");
            // The click leaves the row waiting for a key, and the next one tapped, G, becomes the
            // binding for Interact.
            t.Tap(Key.G).Step();
            t.Click("InvertY");
            t.Click("MouseLook");
        }

        using var second = HostSession.Open(dir, TextWriter.Null)!;
        Assert.Equal(InputBinding.Of(Key.G), second.User.Bindings["Interact"]);
        Assert.True(second.User.InvertY);
        Assert.True(second.User.MouseLook);

        // Filled in by the scene callback, which has to run before Inline returns because goat is
        // used right after it.
        Reports reports = null!;
        EatDrink goat = null!;
        var play = TestWorld.Inline(scene =>
        {
            reports = scene.CreateObject("Quests").AddComponent<Reports>();
            var button = scene.CreateObject("EatButton");
            button.SetActive(false);
            var player = scene.CreateObject("Player");
            goat = player.Add<EatDrink>(e => e.Eat_Button = button);
            player.AddComponent<InteractKey>();
        }, new WorldOptions { Settings = second.User });
        var clover = play.Scene.CreateObject("Clover");
        clover.Tag = "Food1";
        goat.EnterVolume(clover);
        play.Step();

        // E goes first, while the list is empty, to show that it no longer eats; G then reports
        // one meal, and the "Food1" tag arrives as "Food".
        play.Tap(Key.E);
        Assert.Empty(reports.Names);
        play.Tap(Key.G);
        Assert.Equal(["Food"], reports.Names);
    }
}
