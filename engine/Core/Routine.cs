namespace Hornwick.Engine.Core;

/// <summary>A running routine: an iterator stepped once per frame, owned by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<WaitFor> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    internal IEnumerator<WaitFor> Body { get; }
    internal WaitFor Wait;
    internal double ResumeAt;
    internal long ReadyFrame;

    /// <summary>True once the iterator ended or the routine was stopped.</summary>
    public bool Finished { get; internal set; }
}
