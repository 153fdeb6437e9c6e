using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// On a box or window: while it is shown, its presses never reach the goat. A window over play
/// (<see cref="all"/>) holds every play control; a pop-up beside play only its back keys (Esc, B).
/// A key that answers boxes (a mouse button, Enter, Esc, A, B, Start) pressed while it was up stays
/// the interface's until released, so the press that closed it neither strikes, jumps nor rolls;
/// a walking key held through a box walks on as soon as the box goes.
/// </summary>
public sealed class ClaimsPresses : Component, IPressClaim
{
    public bool all = true;
    /// <summary>Off for a window that leaves the HUD usable beside it (the tutorial pages keep the pause button).</summary>
    public bool coversPlay = true;

    private readonly List<InputBinding> _heldAtOpen = new();

    public bool ClaimsAll => all;

    public bool CoversPlay => all && coversPlay;

    public bool Claims(InputBinding binding) => all || IsBackKey(binding);

    public static bool IsBackKey(InputBinding binding) =>
        binding == InputBinding.Of(Key.Escape) || binding == InputBinding.Of(GamepadButton.B);

    /// <summary>A key or button that closes or answers boxes: pressed on one, it is the box's until released.</summary>
    public static bool Answers(InputBinding binding) =>
        binding.Device == BindingDevice.Mouse || IsBackKey(binding) || binding == InputBinding.Of(Key.Enter) ||
        binding == InputBinding.Of(GamepadButton.A) || binding == InputBinding.Of(GamepadButton.Start);

    protected override void OnEnable() => PressClaims.Of(World).Open(this, _heldAtOpen);

    protected override void OnDisable() => PressClaims.Of(World).Close(this, _heldAtOpen);

    protected override void OnDestroy() => PressClaims.Of(World).Forget(this);
}
