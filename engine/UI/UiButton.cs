namespace Hornwick.Engine.UI;

/// <summary>A push button: its bound actions run when it is pressed and released over it, or submitted with focus.</summary>
public sealed class UiButton : UiSelectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Run the bound actions, as a click does. Returns false (and runs nothing) when it cannot be used.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        OnClick.Invoke();
        return true;
    }

    internal override void PointerClicked() => Click();

    internal override bool Submit() => Click();
}
