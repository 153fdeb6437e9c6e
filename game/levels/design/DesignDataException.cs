namespace Hornwick.Game.Levels.Design;

/// <summary>A design table that cannot build a level; the message names the table, row and field.</summary>
public sealed class DesignDataException : Exception
{
    public DesignDataException(string message) : base(message) { }

    public DesignDataException(string message, Exception inner) : base(message, inner) { }

    public DesignDataException() { }
}
