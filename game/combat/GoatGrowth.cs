using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Combat;

/// <summary>
/// Keeps what the chosen goat has grown to from one quest to the next: its level and experience are saved as
/// they change, and a new level starts the goat at them again, with the numbers its levels brought.
/// </summary>
public sealed class GoatGrowth : Component
{
    private StatusC? _status;
    private int _goat;
    private int _level, _exp;

    protected override void Start()
    {
        _status = GetComponent<StatusC>();
        if (_status == null) return;
        _goat = SelectedGoat.Of(World).count;
        int level = Store.GetInt(ProgressKeys.GoatLevelOf(_goat), 1);
        int exp = Store.GetInt(ProgressKeys.GoatExpOf(_goat));
        // Grown again level by level, so each level brings what it brought in play.
        for (int l = _status.level; l < level; l++) _status.LevelUp(0);
        _status.exp = Math.Clamp(exp, 0, Math.Max(0, _status.maxExp - 1));
        (_level, _exp) = (_status.level, _status.exp);
    }

    protected override void Update()
    {
        if (_status == null || _status.level == _level && _status.exp == _exp) return;
        (_level, _exp) = (_status.level, _status.exp);
        Store.SetInt(ProgressKeys.GoatLevelOf(_goat), _level);
        Store.SetInt(ProgressKeys.GoatExpOf(_goat), _exp);
    }
}
