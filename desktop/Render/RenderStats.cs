namespace Hornwick.Desktop.Render;

/// <summary>What the last frame cost the GPU side: draw calls, instances and triangles submitted.</summary>
internal sealed class RenderStats
{
    public int DrawCalls;
    public int Instances;
    public int Triangles;

    public void Reset()
    {
        DrawCalls = 0;
        Instances = 0;
        Triangles = 0;
    }
}
