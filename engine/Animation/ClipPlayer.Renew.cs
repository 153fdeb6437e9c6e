using Hornwick.Engine.Core;

namespace Hornwick.Engine.Animation;

// Handed out again, the player is as its build left it: nothing playing or queued, each clip on its built layer,
// speed and wrap.
public sealed partial class ClipPlayer : IRecycled, IRecordsBuild
{
    private (int Layer, float Speed, WrapMode Wrap)[] _built = [];

    public void RecordBuild()
    {
        _built = new (int, float, WrapMode)[_states.Count];
        for (int i = 0; i < _states.Count; i++) _built[i] = (_states[i].Layer, _states[i].Speed, _states[i].Wrap);
    }

    public void Renew()
    {
        Stop();
        _reportedMissing = null;
        for (int i = 0; i < _states.Count && i < _built.Length; i++)
            (_states[i].Layer, _states[i].Speed, _states[i].Wrap) = _built[i];
    }
}
