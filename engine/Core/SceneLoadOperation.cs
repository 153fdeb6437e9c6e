namespace Hornwick.Engine.Core;

/// <summary>An asynchronous scene load: builds the scene over several frames, then switches to it.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, IEnumerator<float> build, Scene staging)
    {
        SceneName = sceneName;
        Build = build;
        Staging = staging;
    }

    public string SceneName { get; }

    /// <summary>0..1: the share of the build done; 1 once the scene is live.</summary>
    public float Progress { get; internal set; }

    /// <summary>True from the frame the new scene went live.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>
    /// While false the scene is built but not switched to (a loading screen that must stay up a
    /// little longer holds it); the switch comes in the frame after it is set back to true.
    /// </summary>
    public bool AllowActivation { get; set; } = true;

    internal IEnumerator<float> Build { get; }
    internal Scene Staging { get; }
    internal bool BuildFinished;
}
