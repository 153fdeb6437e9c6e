namespace Hornwick.Game.Levels.Design;

/// <summary>Reads the shipped design tables, which are copied beside the game's assembly.</summary>
public static class DataFiles
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "levels", "data");

    public static string ReadText(string table)
    {
        var path = Path.Combine(Folder, table);
        if (!File.Exists(path)) throw new DesignDataException($"{table}: the table is missing (looked in {Folder}).");
        return File.ReadAllText(path);
    }
}
