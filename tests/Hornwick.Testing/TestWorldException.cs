namespace Hornwick.Testing;

/// <summary>A harness failure: what was expected and what the world looked like then.</summary>
public sealed class TestWorldException(string message) : Exception(message);
