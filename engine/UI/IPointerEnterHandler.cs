namespace Hornwick.Engine.UI;

/// <summary>A component on an interface element told when the pointer comes over it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
