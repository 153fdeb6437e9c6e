/*
 * Walks the player's live state list by index, passing over states that are disabled or at weight
 * 0; both types are structs holding a list reference, so foreach over them allocates nothing.
 */
namespace Hornwick.Engine.Animation;

/// <summary>The showing clips of a player, enumerated without allocation: <c>foreach (var s in player.Playing)</c>.</summary>
public readonly struct PlayingClips
{
    private readonly List<ClipState> _states;

    internal PlayingClips(List<ClipState> states) => _states = states;

    public Enumerator GetEnumerator() => new(_states);

    public struct Enumerator
    {
        private readonly List<ClipState> _states;
        private int _index;

        internal Enumerator(List<ClipState> states)
        {
            _states = states;
            // MoveNext increments before reading, so Current is valid only after it has returned
            // true.
            _index = -1;
        }

        public readonly ClipState Current => _states[_index];

        public bool MoveNext()
        {
            while (++_index < _states.Count)
                if (_states[_index] is { Enabled: true, Weight: > 0 }) return true;
            return false;
        }
    }
}
