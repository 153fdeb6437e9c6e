using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>
/// The interface model of one runtime: shown canvases in draw order, layout against the
/// 1280×720 reference, hit-testing (top-most first), pointer routing and focus navigation.
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private readonly World _world;
    private readonly PointerRouter _router;
    private readonly FocusNavigator _focus;

    internal UiSystem(World world)
    {
        _world = world;
        _router = new PointerRouter(world, this);
        _focus = new FocusNavigator(this);
    }

    /// <summary>Pixels per reference unit: the reference fits the window without cropping.</summary>
    public float Scale
    {
        get
        {
            float s = Math.Min(_world.Host.ScreenWidth / ReferenceWidth, _world.Host.ScreenHeight / ReferenceHeight);
            return s > 1e-4f ? s : 1e-4f;
        }
    }

    /// <summary>The whole screen in reference units: what a canvas covers.</summary>
    public Rect CanvasReferenceRect
    {
        get
        {
            float s = Scale;
            return new Rect(0, 0, _world.Host.ScreenWidth / s, _world.Host.ScreenHeight / s);
        }
    }

    /// <summary>Shown canvases, lowest first: the order the painter draws them in. Index it; it is reused.</summary>
    public IReadOnlyList<Canvas> ShownCanvases => Canvases.Shown;

    /// <summary>The pointer is over an interface element this frame, so world clicks should be ignored.</summary>
    public bool PointerOverUi => _router.PointerOverUi;

    /// <summary>The control or handler object under the pointer this frame.</summary>
    public GameObject? Hovered => _router.Hovered;

    /// <summary>Where the last pointer press began, in screen pixels.</summary>
    public Vector2 PressPosition => _router.PressPosition;

    /// <summary>The control with keyboard/gamepad focus, drawn with a focus ring while <see cref="FocusVisible"/>.</summary>
    public UiSelectable? Focus => _focus.Current;

    /// <summary>Focus came from the keys or the pad, not the pointer.</summary>
    public bool FocusVisible { get; internal set; }

    internal CanvasList Canvases { get; } = new();
    internal List<UiSelectable> Selectables { get; } = new();

    public void SetFocus(UiSelectable? selectable) => _focus.Set(selectable);

    /// <summary>Move the focus to the nearest usable control that way (a focused slider moves its value sideways).</summary>
    public bool MoveFocus(FocusDirection direction)
    {
        FocusVisible = true;
        return _focus.Move(direction);
    }

    /// <summary>Operate the focused control as a click would. False when nothing happened.</summary>
    public bool SubmitFocused() => _focus.Current is { } f && _router.Guard(f, static s => s.Submit());

    /// <summary>
    /// Fill <paramref name="into"/> (cleared first) with every shown element that has something
    /// to draw, back to front: canvases in draw order, each parent before its children, earlier
    /// siblings before later ones. Rectangles are laid out once, top-down.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        float s = Scale;
        var screenRef = CanvasReferenceRect;
        foreach (var canvas in Canvases.Shown) UiTree.Collect(canvas.GameObject, screenRef, canvas, 0, s, into);
    }

    /// <summary>The element object whose raycast target is top-most at a screen point, or null.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        var p = screen / Scale;
        var screenRef = CanvasReferenceRect;
        var shown = Canvases.Shown;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var hit = UiTree.HitIn(shown[i].GameObject, screenRef, p, isRoot: true);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The control or pointer-handler object a press at this point operates, or null.</summary>
    public GameObject? TargetAt(Vector2 screen) => HitTest(screen) is { } hit ? PointerRouter.ReceiverOf(hit) : null;

    /// <summary>
    /// Whether a press at the element's centre would reach it, as a player's would: the top-most hit
    /// there is the element or part of it, and the press goes to it (not to a control beneath or above).
    /// <paramref name="hit"/> is what the pointer meets there.
    /// </summary>
    public bool ReachesAtCentre(GameObject go, out GameObject? hit)
    {
        if (!HitsAtCentre(go, out hit)) return false;
        var receiver = PointerRouter.ReceiverOf(hit!);
        return receiver == null || go.Transform.IsChildOf(receiver.Transform);
    }

    // The top-most element at the centre is the object or part of it.
    private bool HitsAtCentre(GameObject go, out GameObject? hit)
    {
        hit = HitTest(ScreenRectOf(go).Center);
        return hit != null && hit.Transform.IsChildOf(go.Transform);
    }

    public Rect ScreenRectOf(GameObject go)
    {
        var r = ReferenceRectOf(go);
        float s = Scale;
        return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
    }

    /// <summary>An element's rectangle in reference units; objects without a layout take their parent's.</summary>
    public Rect ReferenceRectOf(GameObject go)
    {
        if (go.GetComponent<Canvas>() != null) return CanvasReferenceRect;
        var parent = go.Transform.Parent;
        var outer = parent == null ? CanvasReferenceRect : ReferenceRectOf(parent.GameObject);
        return go.GetComponent<UiRect>() is { } rect ? rect.LayoutIn(outer) : outer;
    }

    /// <summary>The nearest canvas above (or on) an object, shown or not.</summary>
    public static Canvas? CanvasOf(GameObject go) => go.GetComponentInParent<Canvas>();

    /// <summary>Active, under a shown canvas: the painter draws it.</summary>
    public static bool IsShown(GameObject go) => go.ActiveInHierarchy && CanvasOf(go) is { IsShown: true };

    /// <summary>Shown, and what the pointer would press at its centre (nothing lies over it): a key standing for it may act.</summary>
    public bool CanBePressed(GameObject go) => IsShown(go) && HitsAtCentre(go, out _);

    internal void Register(UiSelectable s)
    {
        if (!Selectables.Contains(s)) Selectables.Add(s);
    }

    internal void Unregister(UiSelectable s)
    {
        Selectables.Remove(s);
        if (_focus.Current == s) _focus.Set(null);
    }

    internal void RoutePointer() => _router.Route();
}
