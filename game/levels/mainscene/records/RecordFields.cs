using Hornwick.Engine.Rendering;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Records;

/// <summary>Fields the record tables share.</summary>
internal static class RecordFields
{
    /// <summary>The row's "picture": one the host draws.</summary>
    public static string Picture(TableRow r)
    {
        var picture = r.Text("picture");
        if (!PictureNames.IsKnown(picture)) throw r.Fail("picture", $"\"{picture}\" is not a picture the game draws");
        return picture;
    }
}
