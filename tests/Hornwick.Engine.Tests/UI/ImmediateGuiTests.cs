/*
 * Exercises immediate-mode drawing through a component that draws in OnGUI, with a TestWorld
 * stepping frames and driving the pointer. Drawer issues the same five calls in each OnGUI, and
 * the tests then read the world's recorded commands, the number of button reports or
 * PointerOverUi. A Step follows each pointer change before its effect is checked, because the
 * button gives its answer from within a drawing call.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.UI;

public sealed class ImmediateGuiTests
{
    private static readonly Rect ButtonRect = new(100, 100, 120, 40);

    [Fact]
    public void Drawing_is_recorded_once_per_frame_in_call_order()
    {
        var t = TestWorld.Inline(s => s.CreateObject("Bars").AddComponent<Drawer>());
        t.Step(3);

        var kinds = t.World.Gui.Commands.Select(c => c.Kind).ToArray();
        // Three frames were stepped yet five commands are expected, so the record must start
        // afresh each frame instead of growing to fifteen.
        Assert.Equal(new[] { GuiCommandKind.Box, GuiCommandKind.Bar, GuiCommandKind.Label, GuiCommandKind.Picture, GuiCommandKind.Button }, kinds);
        var bar = t.World.Gui.Commands[1];
        Assert.Equal(1f, bar.Fill);                           // 1.7 clamps
        Assert.Equal(t.World.Time.FrameCount.ToString(), t.World.Gui.Commands[2].Text); // this frame's label, not an older one
        Assert.Equal(28, t.World.Gui.Commands[2].Style.FontSize);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Button_reports_true_once_when_released_over_it_after_pressing_it(bool pressInside, bool releaseInside, int expected)
    {
        Drawer drawer = null!;
        var t = TestWorld.Inline(s => drawer = s.CreateObject("Bars").AddComponent<Drawer>());
        var inside = ButtonRect.Center;
        var outside = new Vector2(600, 600);

        t.MovePointer(pressInside ? inside : outside).PointerDown().Step(2);
        t.MovePointer(releaseInside ? inside : outside).Step();
        Assert.Equal(0, drawer.Pressed);
        // Three steps follow the release, so a button that went on reporting true would push the
        // count past 1.
        t.PointerUp().Step(3);

        Assert.Equal(expected, drawer.Pressed);
    }

    [Fact]
    public void Pointer_over_an_immediate_button_counts_as_over_the_interface()
    {
        var t = TestWorld.Inline(s => s.CreateObject("Bars").AddComponent<Drawer>());
        t.MovePointer(ButtonRect.Center).Step();
        Assert.True(t.World.Ui.PointerOverUi);
        t.MovePointer(new Vector2(600, 600)).Step();
        Assert.False(t.World.Ui.PointerOverUi);
    }

    private sealed class Drawer : Component
    {
        public int Pressed;
        /// <summary>
        /// Counts OnGUI calls. The label prints it, so comparing that text with the world's
        /// FrameCount also proves that OnGUI ran once per frame.
        /// </summary>
        private int _frames;

        protected internal override void OnGUI()
        {
            _frames++;
            Gui.Box(new Rect(0, 0, 50, 50), Color.Black);
            Gui.Bar(new Rect(0, 60, 50, 8), 1.7f, Color.Green, Color.Red);
            Gui.Label(new Rect(0, 70, 50, 20), _frames.ToString(), new GuiStyle { FontSize = 28 });
            Gui.Picture(new Rect(60, 0, 32, 32), "heart", Color.White);
            if (Gui.Button(ButtonRect, "Go")) Pressed++;
        }
    }
}
