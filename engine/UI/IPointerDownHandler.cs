namespace Hornwick.Engine.UI;

/// <summary>A component on an interface element told when the pointer is pressed on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
