using Hornwick.Engine.Core;

namespace Hornwick.Game.Ui;

/// <summary>How a button looks: its face colour and its label colour.</summary>
public readonly record struct ButtonLook(Color Face, Color Label)
{
    public static ButtonLook Primary => new(UiStyle.Primary, UiStyle.Ink);
    public static ButtonLook Secondary => new(UiStyle.Secondary, UiStyle.Ink);
    public static ButtonLook Quiet => new(UiStyle.Quiet, UiStyle.Cream);
    public static ButtonLook Danger => new(UiStyle.Danger, UiStyle.Cream);

    public static ButtonLook Go => new(UiStyle.Go, UiStyle.Cream);
    public static ButtonLook Stop => new(UiStyle.Stop, UiStyle.Cream);
    public static ButtonLook Info => new(UiStyle.Info, UiStyle.Cream);
    public static ButtonLook Caution => new(UiStyle.Caution, UiStyle.Cream);

    /// <summary>A cream-labelled button of any face colour.</summary>
    public static ButtonLook Of(Color face) => new(face, UiStyle.Cream);
}
