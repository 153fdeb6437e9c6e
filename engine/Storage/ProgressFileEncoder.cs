using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Hornwick.Engine.Storage;

/// <summary>
/// Writes the progress file's bytes (see <see cref="ProgressFileFormat"/>) with everything it needs kept from one
/// save to the next: its JSON writers, the compact form the check is taken of and the sorted keys. A store saves
/// often in play (the time played, every kill's experience), so a save must leave no garbage.
/// </summary>
internal sealed class ProgressFileEncoder
{
    private const int CheckLength = 64;
    private static readonly JsonWriterOptions Indented = new() { Indented = true };
    private static readonly Comparison<string> Ordinal = string.CompareOrdinal;

    private readonly ArrayBufferWriter<byte> _compact = new(256);
    private readonly List<string> _intKeys = new(), _stringKeys = new();
    private Utf8JsonWriter? _file, _plain;

    public void Write(ProgressSnapshot values, ArrayBufferWriter<byte> output)
    {
        Sort(values);
        Span<byte> check = stackalloc byte[CheckLength];
        CheckOf(values, check);
        output.ResetWrittenCount();
        var json = Kept(ref _file, output, Indented);
        WriteValues(json, values, check);
        json.Flush();
    }

    /// <summary>SHA-256 (lower-case hex) of the values written compactly without the check.</summary>
    public string Check(ProgressSnapshot values)
    {
        Sort(values);
        Span<byte> check = stackalloc byte[CheckLength];
        CheckOf(values, check);
        return System.Text.Encoding.ASCII.GetString(check);
    }

    private void CheckOf(ProgressSnapshot values, Span<byte> hex)
    {
        _compact.ResetWrittenCount();
        var json = Kept(ref _plain, _compact, default);
        WriteValues(json, values, []);
        json.Flush();
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(_compact.WrittenSpan, hash);
        var digits = "0123456789abcdef"u8;
        for (int i = 0; i < hash.Length; i++)
        {
            hex[2 * i] = digits[hash[i] >> 4];
            hex[2 * i + 1] = digits[hash[i] & 0xF];
        }
    }

    private static Utf8JsonWriter Kept(ref Utf8JsonWriter? kept, IBufferWriter<byte> output, JsonWriterOptions options)
    {
        if (kept is null) kept = new Utf8JsonWriter(output, options);
        else kept.Reset(output);
        return kept;
    }

    private void Sort(ProgressSnapshot values)
    {
        _intKeys.Clear();
        foreach (var key in values.Ints.Keys) _intKeys.Add(key);
        _intKeys.Sort(Ordinal);
        _stringKeys.Clear();
        foreach (var key in values.Strings.Keys) _stringKeys.Add(key);
        _stringKeys.Sort(Ordinal);
    }

    /// <param name="check">The check's hex digits; empty: none written.</param>
    private void WriteValues(Utf8JsonWriter json, ProgressSnapshot values, ReadOnlySpan<byte> check)
    {
        json.WriteStartObject();
        json.WriteNumber("format"u8, ProgressFileFormat.Version);
        json.WriteStartObject("ints"u8);
        foreach (var key in _intKeys) json.WriteNumber(key, values.Ints[key]);
        json.WriteEndObject();
        json.WriteStartObject("strings"u8);
        foreach (var key in _stringKeys) json.WriteString(key, values.Strings[key]);
        json.WriteEndObject();
        if (!check.IsEmpty) json.WriteString(ProgressFileFormat.CheckName, check);
        json.WriteEndObject();
    }
}
