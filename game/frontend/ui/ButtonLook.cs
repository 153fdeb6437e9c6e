using Hornwick.Engine.Core;

namespace Hornwick.Game.Frontend.Ui;

/// <summary>How a menu button looks: its face colour and its label colour.</summary>
public readonly record struct ButtonLook(Color Face, Color Label)
{
    public static ButtonLook Primary => new(MenuStyle.Primary, MenuStyle.Ink);
    public static ButtonLook Secondary => new(MenuStyle.Secondary, MenuStyle.Ink);
    public static ButtonLook Quiet => new(MenuStyle.Quiet, MenuStyle.Cream);
    public static ButtonLook Danger => new(MenuStyle.Danger, MenuStyle.Cream);
}
