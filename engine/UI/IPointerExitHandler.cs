namespace Hornwick.Engine.UI;

/// <summary>A component on an interface element told when the pointer leaves it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
