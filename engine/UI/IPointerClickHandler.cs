namespace Hornwick.Engine.UI;

/// <summary>A component on an interface element told when it is clicked: pressed and released over it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
