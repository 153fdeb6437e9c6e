namespace Hornwick.Engine.Replay;

/// <summary>Reads a recording step by step. A file cut short (a crash while recording) ends at its last whole step.</summary>
public sealed class RecordingReader : IDisposable
{
    private readonly BinaryReader _reader;
    private readonly StepRecord _current = new();

    /// <summary>Throws InvalidDataException when the stream is not a recording this version can read.</summary>
    public RecordingReader(Stream stream)
    {
        _reader = new BinaryReader(stream);
        try { Header = RecordingFormat.ReadHeader(_reader); }
        catch (EndOfStreamException) { throw new InvalidDataException("the recording ends inside its header"); }
    }

    public RecordingHeader Header { get; }

    /// <summary>True when the file ended inside a step rather than between two.</summary>
    public bool EndedMidStep { get; private set; }

    /// <summary>The next step into <paramref name="into"/>; false at the end.</summary>
    public bool TryRead(StepRecord into)
    {
        try
        {
            int flags = _reader.BaseStream.ReadByte();
            if (flags < 0) return false;
            if ((flags & RecordingFormat.InputChanged) != 0) RecordingFormat.ReadInput(_reader, _current.Input);
            if ((flags & RecordingFormat.ScreenChanged) != 0) (_current.ScreenWidth, _current.ScreenHeight) = (_reader.ReadInt32(), _reader.ReadInt32());
            if ((flags & RecordingFormat.SettingsChanged) != 0) _current.Settings = RecordingFormat.ReadSettings(_reader);
            _current.UrlResults.Clear();
            if ((flags & RecordingFormat.HasUrlResults) != 0)
                for (int n = _reader.ReadInt32(); n > 0; n--) _current.UrlResults.Add(_reader.ReadBoolean());
            _current.Hash = _reader.ReadUInt64();
        }
        catch (EndOfStreamException)
        {
            EndedMidStep = true;
            return false;
        }
        into.Input.CopyFrom(_current.Input);
        (into.ScreenWidth, into.ScreenHeight, into.Settings, into.Hash) = (_current.ScreenWidth, _current.ScreenHeight, _current.Settings, _current.Hash);
        into.UrlResults.Clear();
        into.UrlResults.AddRange(_current.UrlResults);
        return true;
    }

    public void Dispose() => _reader.Dispose();
}
