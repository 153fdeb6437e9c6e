namespace Hornwick.Engine.UI;

/// <summary>A component on an interface element told when a press that began on it is released, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
