using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Combat;

/// <summary>
/// The immediate-mode status panel: health, mana and experience bars, level and numbers. The level can
/// lay it out with the interface (scaled with it, shown only with the quest interface and while the world
/// runs) and give it bar tracks, a caption over the level and a short notice when the goat levels up.
/// </summary>
public sealed class HealthBarC : Component
{
    public const float LevelUpNoticeSeconds = 3.5f;
    /// <summary>
    /// The rows of health and mana texts, the level numbers and the notice made ahead for this many coming levels
    /// when the panel first sees the goat (and again past them), so a level rise makes no text.
    /// </summary>
    public const int LevelsAhead = 8;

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

    /// <summary>Drawn only while this object shows (the quest interface); unset: always.</summary>
    public GameObject? shownWith;
    /// <summary>Stand aside while a box stops the world (pause, success, notices).</summary>
    public bool hideWhileStopped;
    /// <summary>Positions are in the interface's reference pixels and scale with the window like the canvases.</summary>
    public bool followInterfaceScale;
    /// <summary>The track under each bar, so a part-empty bar reads against its full length; unset: none.</summary>
    public Color? barBackColor;
    /// <summary>The health bar's colour while the goat is poisoned; unset: its usual colour.</summary>
    public Color? poisonedColor;
    /// <summary>A small word over the level number ("LEVEL"); unset: none.</summary>
    public string? levelCaption;
    /// <summary>Where the level-up notice shows for a few seconds after the goat levels up; unset: no notice.</summary>
    public Rect? levelUpNotice;
    public GuiStyle noticeStyle = new() { FontSize = 15, Bold = true, Color = new Color(1f, 0.85f, 0.3f), Alignment = TextAnchor.MiddleLeft };

    private float _hptext = 100f;
    private StatusC? _status;
    private readonly StatusNumberText _level = new(), _hp = new(), _mp = new();
    private readonly StatusPanelStyles _styles = new();
    private readonly LevelUpNotices _notices = new();
    private int _seenLevel = -1;
    private int _seenMaxHealth, _seenMaxMana;
    private float _noticeLeft;
    private string _notice = "";
    private float _scale = 1;

    public float HpTextWidth => _hptext;

    /// <summary>The notice's text while it shows, else empty.</summary>
    public string Notice => _noticeLeft > 0 ? _notice : "";

    protected override void Awake()
    {
        player ??= Scene.FindWithTag("Player");
        _hptext = barMultiply * 100;
    }

    protected override void Update()
    {
        if (_noticeLeft > 0) _noticeLeft -= Time.UnscaledDeltaTime;
    }

    protected override void OnGUI()
    {
        if (player is not { IsDestroyed: false }) return;
        var s = _status ??= player.GetComponent<StatusC>();
        if (s == null) return;
        WatchLevel(s);
        if (shownWith != null && !UiSystem.IsShown(shownWith)) return; // hidden with its canvas, under a window over play too
        if (hideWhileStopped && Time.TimeScale < 0.1f) return;
        _scale = followInterfaceScale ? World.Ui.Scale : 1f;
        var styles = _styles.For(_scale, textStyle, hpTextStyle, noticeStyle);
        Draw(new Rect(maxHpBarPosition.X, maxHpBarPosition.Y, maxHpBarWidth, maxHpBarHeigh), maxHpBar, maxHpBarColor);
        Track(hpBarPosition, barHeight);
        Track(mpBarPosition, barHeight);
        Track(expBarPosition, expBarHeight);
        Draw(new Rect(hpBarPosition.X, hpBarPosition.Y, barMultiply * (s.health * 100 / (float)s.maxHealth), barHeight), hpBar,
            s.poison && poisonedColor is { } sick ? sick : hpBarColor);
        Draw(new Rect(mpBarPosition.X, mpBarPosition.Y, barMultiply * (s.mana * 100 / (float)s.maxMana), barHeight), mpBar, mpBarColor);
        Draw(new Rect(expBarPosition.X, expBarPosition.Y, barMultiply * (s.exp * 100 / (float)s.maxExp), expBarHeight), expBar, expBarColor);
        if (levelCaption != null) Gui.Label(Scaled(new Rect(levelPosition.X, levelPosition.Y - 12, 50, 16)), levelCaption, styles.Notice);
        Gui.Label(Scaled(new Rect(levelPosition.X, levelPosition.Y, 50, 50)), _level.Of(s.level, -1), styles.Level);
        Gui.Label(Scaled(new Rect(hpBarPosition.X, hpBarPosition.Y, _hptext, barHeight)), _hp.Of(s.health, s.maxHealth), styles.Numbers);
        Gui.Label(Scaled(new Rect(mpBarPosition.X, mpBarPosition.Y, _hptext, barHeight)), _mp.Of(s.mana, s.maxMana), styles.Numbers);
        if (levelUpNotice is { } at && _noticeLeft > 0) Gui.Label(Scaled(at), _notice, styles.Notice);
    }

    /// <summary>A rise in level starts the notice, naming what the level brought.</summary>
    private void WatchLevel(StatusC s)
    {
        if (!_hp.HasRow(s.maxHealth) || !_mp.HasRow(s.maxMana)) PrepareAhead(s);
        if (_seenLevel >= 0 && s.level > _seenLevel)
        {
            _notice = _notices.For(s.maxHealth - _seenMaxHealth, s.maxMana - _seenMaxMana);
            _noticeLeft = LevelUpNoticeSeconds;
        }
        _seenLevel = s.level;
        _seenMaxHealth = s.maxHealth;
        _seenMaxMana = s.maxMana;
    }

    // What the coming levels will show, by the goat's own rule of what a level brings.
    private void PrepareAhead(StatusC s)
    {
        var rule = s.levelUp;
        _hp.ForgetAhead();
        _mp.ForgetAhead();
        for (int k = 0; k <= LevelsAhead; k++)
        {
            _hp.PrepareRow(s.maxHealth + k * rule.Health);
            _mp.PrepareRow(s.maxMana + k * rule.Mana);
            _level.Prepare(s.level + k, -1);
        }
        _notices.For(rule.Health, rule.Mana);
    }

    private void Track(Vector2 at, int height)
    {
        if (barBackColor is { } back) Gui.Box(Scaled(new Rect(at.X, at.Y, _hptext, height)), back);
    }

    private Rect Scaled(Rect r) => _scale == 1f ? r : new Rect(r.X * _scale, r.Y * _scale, r.Width * _scale, r.Height * _scale);

    private void Draw(Rect rect, string? picture, Color color)
    {
        rect = Scaled(rect);
        if (picture != null) Gui.Picture(rect, picture, Color.White);
        else Gui.Box(rect, color);
    }
}
