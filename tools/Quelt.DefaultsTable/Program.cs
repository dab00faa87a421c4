using Quelt.Bingo.RemoteConfig;

// Regenerates content/settings/Default_RC.csv from content/config. With --check it only says whether the committed
// table is current (exit code 1 when it is not).
var check = args.Contains("--check");
var content = Quelt.Engine.AppPaths.FindContent(Directory.GetCurrentDirectory());
var table = DefaultsTableWriter.Generate(Path.Combine(content, "config"));
var target = Path.Combine(content, "settings", "Default_RC.csv");
if (check)
{
    var current = File.Exists(target) && File.ReadAllText(target) == table;
    Console.WriteLine(current ? "Default_RC.csv is current" : "Default_RC.csv is out of date: run tools/Quelt.DefaultsTable");
    return current ? 0 : 1;
}
File.WriteAllText(target, table);
Console.WriteLine($"wrote {Path.GetRelativePath(Directory.GetCurrentDirectory(), target)}");
return 0;
