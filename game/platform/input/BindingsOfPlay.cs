using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>Every key, mouse button and pad button bound to a play action, as the player has them; walked without allocating.</summary>
public readonly struct BindingsOfPlay(ControlBindings bindings)
{
    public Enumerator GetEnumerator() => new(bindings);

    public struct Enumerator(ControlBindings bindings)
    {
        private const int SlotCount = 3;
        private int _index = -1;

        public InputBinding Current { get; private set; }

        public bool MoveNext()
        {
            var rows = ControlTable.Rows;
            while (++_index < rows.Count * SlotCount)
            {
                var row = rows[_index / SlotCount];
                if (!row.Play) continue;
                var b = bindings.Get(row, (BindingSlot)(_index % SlotCount));
                if (b.IsNone) continue;
                Current = b;
                return true;
            }
            return false;
        }
    }
}
