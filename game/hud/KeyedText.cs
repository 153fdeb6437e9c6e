using System.Text;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Hud;

/// <summary>
/// A text that names keys by their action: "{Forward}" in the template reads as the key bound to walking
/// forward ("W"), so a page of instructions stays right after the player rebinds a key. Written again
/// only when the bindings change.
/// </summary>
public sealed class KeyedText : Component
{
    public UiText? text;
    public string template = "";

    private string? _written;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (text == null) return;
        string bindings = World.Settings.Bindings.Text; // the settings keep this text until a binding changes
        if (ReferenceEquals(bindings, _written)) return;
        _written = bindings;
        text.Text = Fill(template, ControlBindings.Of(World));
    }

    /// <summary>The template with every "{Action}" replaced by the first key or mouse button bound to it.</summary>
    public static string Fill(string template, ControlBindings bindings)
    {
        var sb = new StringBuilder(template.Length);
        int at = 0;
        foreach (var (start, action) in Actions(template))
        {
            sb.Append(template, at, start - at);
            sb.Append(Prose(bindings.First(action, pad: false)));
            at = start + action.Length + 2;
        }
        return sb.Append(template, at, template.Length - at).ToString();
    }

    // In a sentence a mouse button reads "the left mouse button", not the settings page's "Mouse left".
    private static string Prose(InputBinding b) =>
        b.Device == BindingDevice.Mouse ? "the " + b.Label["Mouse ".Length..] + " mouse button" : b.Label;

    /// <summary>Where each "{Action}" stands in a template and the action it names.</summary>
    public static IEnumerable<(int Start, string Action)> Actions(string template)
    {
        for (int open = template.IndexOf('{'); open >= 0; open = template.IndexOf('{', open + 1))
        {
            int close = template.IndexOf('}', open + 1);
            if (close < 0) yield break;
            yield return (open, template[(open + 1)..close]);
            open = close;
        }
    }
}
