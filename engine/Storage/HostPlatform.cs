namespace Hornwick.Engine.Storage;

/// <summary>The family of operating system, as far as folder conventions differ.</summary>
public enum HostPlatform { Unix, Windows, MacOS }
