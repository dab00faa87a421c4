namespace Quelt.Driver;

/// <summary>tree and shot: what is on the screen, as data and as a picture.</summary>
static class LookCommands
{
    public static void AddTo(CommandTable table)
    {
        table.Add("tree", "tree", (_, _) => Scenery.TreeJson());
        table.Add("shot", "shot FILE", Shot);
    }

    static string? Shot(DriverSession s, string argument)
    {
        if (argument.Length == 0) throw new DriverError("FILE is missing");
        try { s.Host.Picture().SavePng(argument); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DriverError($"cannot write {argument}: {e.Message}");
        }
        return null;
    }
}
