/*
 * Tags each GuiCommand; ImmediateGui.WasButtonAt uses it to find buttons.
 */
namespace Hornwick.Engine.UI;

public enum GuiCommandKind
{
    Box,
    Picture,
    Label,
    Bar,
    Button,
}
