/*
 * Checks that the text form of the binding overrides is sorted by slot name, survives reading back
 * and follows each change.
 */
using Hornwick.Engine.Input;

namespace Hornwick.Engine.Tests.Input;

public sealed class BindingOverridesTests
{
    [Fact]
    public void The_text_lists_the_slots_in_order_reads_back_the_same_and_follows_every_change()
    {
        var b = new BindingOverrides();
        Assert.Equal("", b.Text);
        b["Roll.Pad"] = InputBinding.Of(GamepadButton.Y);
        b["Interact"] = InputBinding.Of(Key.G);
        Assert.Equal("Interact=Key:G;Roll.Pad=Pad:Y", b.Text);
        Assert.Same(b.Text, b.Text); // kept, not built again

        var back = new BindingOverrides();
        // The unknown key and the entry without an equals sign are dropped, while the two good
        // entries before them are still read.
        back.SetText(b.Text + ";Jump=Key:Banana;nonsense");
        Assert.Equal(b.Text, back.Text);
        Assert.Equal(2, back.Count);

        b.Remove("Interact");
        Assert.Equal("Roll.Pad=Pad:Y", b.Text);
        b.Clear();
        Assert.Equal("", b.Text);
    }
}
