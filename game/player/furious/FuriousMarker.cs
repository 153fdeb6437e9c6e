using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Player.Furious;

/// <summary>One on-screen marker over an enemy in range: a press on it sends the goat charging at that enemy.</summary>
public sealed class FuriousMarker : Component, IPointerDownHandler
{
    public static readonly Color Normal = new(0.95f, 0.22f, 0.14f, 0.95f);
    public static readonly Color Chosen = new(1f, 0.82f, 0.25f, 1f);

    /// <summary>The ring drawn over the enemy; its colour shows which one the furious key would charge.</summary>
    public UiImage? ring;

    private FuriousAttack? _attack;
    private UiRect? _rect;

    public GameObject? Enemy { get; private set; }

    public void Mark(FuriousAttack attack, GameObject enemy)
    {
        _attack = attack;
        Enemy = enemy;
    }

    /// <summary>Put the marker's centre on a point of the screen (pixels).</summary>
    public void PlaceAt(System.Numerics.Vector2 screen)
    {
        _rect ??= GetComponent<UiRect>();
        if (_rect != null) _rect.AnchoredPosition = screen / World.Ui.Scale;
    }

    public void Highlight(bool chosen)
    {
        if (ring != null) ring.Color = chosen ? Chosen : Normal;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (e.Button == 0 && Enemy != null) _attack?.ChooseTarget(Enemy);
    }
}
