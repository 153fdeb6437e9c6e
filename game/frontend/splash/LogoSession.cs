namespace Hornwick.Game.Frontend.Splash;

/// <summary>Whether the startup logo has run in this process; kept in session state, never saved.</summary>
public sealed class LogoSession
{
    public bool firstLaunch = true;
}
