using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>A floating damage number: its text rises from where the hit landed and fades out.</summary>
public sealed class DamagePopup : Component, IRecycled
{
    public string text = "";
    public float riseSpeed = 1.5f;
    public float lifetime = 1f;
    public Color color = new(1f, 0.95f, 0.3f, 1f);

    private float _age;

    /// <summary>0..1: fully visible at first, gone at the end of its life.</summary>
    public float Alpha => Math.Clamp(1f - _age / lifetime, 0f, 1f);

    public float fontSize = 30f;

    // The fade's styles are shared by every number of the runtime, so neither a new number nor its fade builds one.
    private DamageNumberStyles? _styles;

    public void SetText(string value) => text = value;

    private (string Text, float Rise, float Life, Color Color, float Size) _built;

    protected override void Awake()
    {
        _built = (text, riseSpeed, lifetime, color, fontSize);
        // Its fade's styles made as it is built, not one by one as it fades in play.
        _styles = DamageNumberStyles.Of(World);
        _styles.Prepare(fontSize, color);
    }

    /// <summary>Handed out again (numbers recycle): as built, not yet risen.</summary>
    public void Renew()
    {
        (text, riseSpeed, lifetime, color, fontSize) = _built;
        _age = 0;
    }

    protected override void OnGUI()
    {
        if (text.Length == 0 || !PlayOnScreen()) return;
        var camera = Camera.Current(World);
        if (camera == null) return;
        var screen = camera.WorldToScreen(Transform.Position + new Vector3(0, 1.2f, 0));
        if (screen.Z <= 0) return;
        Gui.Label(new Rect(screen.X - 80, screen.Y - 20, 160, 40), text, (_styles ??= DamageNumberStyles.Of(World)).For(fontSize, color, Alpha));
    }

    /// <summary>
    /// Numbers belong to play: they are not drawn over a box that stops the world (pause, success,
    /// dialogs run at a near-zero time scale) nor over an advert card.
    /// </summary>
    private bool PlayOnScreen() => Time.TimeScale >= 0.5f && AdServices.Of(World).CardsShowing == 0;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        Transform.Position += new Vector3(0, riseSpeed * Time.DeltaTime, 0);
        if (_age >= lifetime) World.Destroy(GameObject);
    }
}
