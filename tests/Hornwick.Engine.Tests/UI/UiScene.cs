/*
 * Extension methods that build a canvas on a scene and elements below it. Button and Centered go
 * through Panel, so both carry a UiRect and a UiImage. Button returns its component, the others
 * the new object, so that calls can be chained.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Engine.Tests.UI;

/// <summary>Short ways to build interface objects in tests.</summary>
internal static class UiScene
{
    public static GameObject Canvas(this Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.Add<Canvas>(c => c.SortOrder = sortOrder);
        return go;
    }

    public static GameObject Panel(this GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.At(anchor, position, size));
        go.AddComponent<UiImage>();
        return go;
    }

    public static UiButton Button(this GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        parent.Panel(name, anchor, position, size).AddComponent<UiButton>();

    /// <summary>
    /// With no offset it sits in the middle of its parent.
    /// </summary>
    public static GameObject Centered(this GameObject parent, string name, float w = 200, float h = 100) =>
        parent.Panel(name, UiAnchor.Center, Vector2.Zero, new Vector2(w, h));
}
