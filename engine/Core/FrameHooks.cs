namespace Hornwick.Engine.Core;

/// <summary>
/// One every-frame callback and what a component that drops out of its list is told. Struct types, so the runtime
/// compiles each list's walk with the call made directly instead of through a delegate.
/// </summary>
internal interface IFrameHook
{
    void Call(Component c);

    /// <summary>What a component that drops out of the list is told.</summary>
    void Leave(Component c);
}

internal readonly struct UpdateHook : IFrameHook
{
    public void Call(Component c) => c.Update();
    public void Leave(Component c) => c.InUpdate = false;
}

internal readonly struct LateHook : IFrameHook
{
    public void Call(Component c) => c.LateUpdate();
    public void Leave(Component c) => c.InLate = false;
}

internal readonly struct GuiHook : IFrameHook
{
    public void Call(Component c) => c.OnGUI();
    public void Leave(Component c) => c.InGui = false;
}
