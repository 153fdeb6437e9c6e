namespace Hornwick.Engine.Rendering;

/// <summary>
/// The space one scatter kind fills at scale 1, standing on its origin: a solid core (trunk or stone)
/// and a soft crown (needles, leaves, twigs). Cameras keep out of the core; the renderer draws a crown
/// see-through when it would hide what the camera looks at. The drawn models fit inside these.
/// </summary>
public readonly record struct ScatterShape(float CoreRadius, float CoreHeight, float CrownBase, float CrownTop, float CrownRadius)
{
    public bool HasCore => CoreRadius > 0 && CoreHeight > 0;
    public bool HasCrown => CrownRadius > 0 && CrownTop > CrownBase;

    public static ScatterShape For(string kind) => kind switch
    {
        // A tree's trunk runs on inside its crown, so the core stands as tall as the tree.
        Scatter.Pine => new(0.24f, 7f, 1.2f, 7f, 1.7f),
        Scatter.Broadleaf => new(0.28f, 6f, 1.9f, 6f, 2.3f),
        Scatter.Rock => new(1.15f, 1.05f, 0f, 0f, 0f),
        Scatter.Bush => new(0f, 0f, 0f, 1.4f, 1.1f),
        _ => new(0f, 0f, 0f, 1.4f, 1.1f),
    };
}
