using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Combat;

/// <summary>The immediate-mode status panel: health, mana and experience bars, level and numbers.</summary>
public sealed class HealthBarC : Component
{
    /// <summary>Pictures of the panel and the fills; a missing one is drawn as a plain box of its colour.</summary>
    public string? maxHpBar, hpBar, mpBar, expBar;
    public Color maxHpBarColor = new(0.1f, 0.1f, 0.12f, 0.75f);
    public Color hpBarColor = new(0.85f, 0.2f, 0.2f, 1f);
    public Color mpBarColor = new(0.25f, 0.45f, 0.95f, 1f);
    public Color expBarColor = new(0.95f, 0.8f, 0.2f, 1f);
    public Vector2 maxHpBarPosition = new(20, 20);
    public Vector2 hpBarPosition = new(152, 48);
    public Vector2 mpBarPosition = new(152, 71);
    public Vector2 expBarPosition = new(152, 94);
    public Vector2 levelPosition = new(24, 86);
    public int maxHpBarWidth = 310;
    public int maxHpBarHeigh = 115;
    public int barHeight = 19;
    public int expBarHeight = 8;
    public GuiStyle textStyle = new() { FontSize = 28, Bold = true, Alignment = TextAnchor.MiddleCenter };
    public GuiStyle hpTextStyle = new() { FontSize = 14, Alignment = TextAnchor.MiddleCenter };
    public float barMultiply = 1.6f;
    public GameObject? player;
    private float _hptext = 100f;
    private StatusC? _status;
    private readonly CachedText _level = new(), _hp = new(), _mp = new();

    public float HpTextWidth => _hptext;

    protected override void Awake()
    {
        player ??= Scene.FindWithTag("Player");
        _hptext = barMultiply * 100;
    }

    protected override void OnGUI()
    {
        if (player is not { IsDestroyed: false }) return;
        var s = _status ??= player.GetComponent<StatusC>();
        if (s == null) return;
        Draw(new Rect(maxHpBarPosition.X, maxHpBarPosition.Y, maxHpBarWidth, maxHpBarHeigh), maxHpBar, maxHpBarColor);
        Draw(new Rect(hpBarPosition.X, hpBarPosition.Y, barMultiply * (s.health * 100 / (float)s.maxHealth), barHeight), hpBar, hpBarColor);
        Draw(new Rect(mpBarPosition.X, mpBarPosition.Y, barMultiply * (s.mana * 100 / (float)s.maxMana), barHeight), mpBar, mpBarColor);
        Draw(new Rect(expBarPosition.X, expBarPosition.Y, barMultiply * (s.exp * 100 / (float)s.maxExp), expBarHeight), expBar, expBarColor);
        Gui.Label(new Rect(levelPosition.X, levelPosition.Y, 50, 50), _level.Of(s.level, -1), textStyle);
        Gui.Label(new Rect(hpBarPosition.X, hpBarPosition.Y, _hptext, barHeight), _hp.Of(s.health, s.maxHealth), hpTextStyle);
        Gui.Label(new Rect(mpBarPosition.X, mpBarPosition.Y, _hptext, barHeight), _mp.Of(s.mana, s.maxMana), hpTextStyle);
    }

    private void Draw(Rect rect, string? picture, Color color)
    {
        if (picture != null) Gui.Picture(rect, picture, Color.White);
        else Gui.Box(rect, color);
    }

    /// <summary>"value/max" (or "value" alone), rebuilt only when the numbers change: no text per frame.</summary>
    private sealed class CachedText
    {
        private int _value = int.MinValue, _max = int.MinValue;
        private string _text = "";

        public string Of(int value, int max)
        {
            if (value == _value && max == _max) return _text;
            _value = value;
            _max = max;
            _text = max < 0 ? value.ToString() : value + "/" + max;
            return _text;
        }
    }
}
