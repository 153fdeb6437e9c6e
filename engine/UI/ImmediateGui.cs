using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>
/// Drawing recorded during the OnGUI phase, in screen pixels, drawn by the host over the
/// canvases. The record starts empty every frame, so what a component draws once a frame
/// appears once.
/// </summary>
public sealed class ImmediateGui
{
    private static readonly Color ButtonFace = new(0.25f, 0.25f, 0.25f, 0.9f);
    private readonly World _world;
    private readonly List<GuiCommand> _commands = new();

    internal ImmediateGui(World world) => _world = world;

    /// <summary>This frame's drawing, in order (later over earlier).</summary>
    public IReadOnlyList<GuiCommand> Commands => _commands;

    public void Box(Rect rect, Color color) =>
        Add(GuiCommandKind.Box, rect, color, Color.Clear, null, null, 1, GuiStyle.Default);

    public void Picture(Rect rect, string picture, Color tint) =>
        Add(GuiCommandKind.Picture, rect, tint, Color.Clear, null, picture, 1, GuiStyle.Default);

    public void Label(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Default;
        Add(GuiCommandKind.Label, rect, style.Color, Color.Clear, text, null, 1, style);
    }

    /// <summary>A bar filled from the left by <paramref name="fill"/> (0..1).</summary>
    public void Bar(Rect rect, float fill, Color foreground, Color background)
    {
        fill = float.IsNaN(fill) ? 0 : Math.Clamp(fill, 0f, 1f);
        Add(GuiCommandKind.Bar, rect, foreground, background, null, null, fill, GuiStyle.Default);
    }

    /// <summary>Draw a button; true in the frame the pointer is released over it after a press that began on it.</summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= GuiStyle.Default;
        var input = _world.Input;
        var pos = input.PointerPosition;
        bool over = rect.Contains(pos);
        bool pressedHere = rect.Contains(_world.Ui.PressPosition);
        var state = !over ? SelectableState.Normal
            : input.GetPointer(0) && pressedHere ? SelectableState.Pressed
            : SelectableState.Hovered;
        Add(GuiCommandKind.Button, rect, style.Color, ButtonFace, text, null, 1, style, state);
        return over && pressedHere && input.GetPointerUp(0);
    }

    internal void BeginFrame() => _commands.Clear();

    /// <summary>Last frame's buttons decide whether a pointer press belongs to the immediate-mode interface.</summary>
    internal bool WasButtonAt(System.Numerics.Vector2 screen)
    {
        foreach (var c in _commands)
            if (c.Kind == GuiCommandKind.Button && c.Rect.Contains(screen)) return true;
        return false;
    }

    private void Add(GuiCommandKind kind, Rect rect, Color color, Color background, string? text, string? picture,
        float fill, GuiStyle style, SelectableState state = SelectableState.Normal) =>
        _commands.Add(new GuiCommand(kind, rect, color, background, text, picture, fill, style, state));
}
