using System.Reflection;
using System.Text.Json;

namespace Quelt.Driver;

/// <summary>
/// census: what the running game holds, for finding leaks over many games. The managed heap after a full
/// collection, the process's resident memory, the elements in every loaded scene (inactive ones too), the
/// components and routines the frame loop runs, and the listeners on every static event and event-bus list of
/// the game's assemblies and on the objects those statics hold.
/// </summary>
static class CensusCommand
{
    public static void AddTo(CommandTable table) => table.Add("census", "census", (_, _) => Run());

    static string Run()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        var (components, routines, waits) = GameLoop.Census;
        var listeners = Listeners(out var busiest);
        return JsonSerializer.Serialize(new
        {
            heapKb = heap / 1024,
            rssMb = Environment.WorkingSet / (1024 * 1024),
            elements = Elements(),
            components,
            routines,
            waits,
            listeners,
            busiest,
        });
    }

    static int Elements()
    {
        var count = 0;
        foreach (var scene in Scenes.AllLoaded())
            foreach (var root in scene.Roots)
                count += Count(root);
        return count;
    }

    static int Count(Element e)
    {
        var n = 1;
        foreach (var child in e.Children) n += Count(child);
        return n;
    }

    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Static events and event-bus lists of every type, closed generic bases included, and the
    // events of the objects that statics hold (the singletons' own events). The five busiest are named.
    static int Listeners(out Dictionary<string, int> busiest)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var type in GameTypes())
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || field.Name.StartsWith('<')) continue;
                object? value;
                try { value = field.GetValue(null); }
                catch (Exception e) when (e is TargetInvocationException or NotSupportedException or TypeInitializationException) { continue; }
                var name = Name(type) + "." + field.Name;
                if (IsEvent(type, field, BindingFlags.Static) || field.FieldType.IsArray) Tally(counts, name, Delegates(value));
                if (value != null && !value.GetType().IsValueType && value is not Delegate && IsGameType(value.GetType()) && seen.Add(value))
                    foreach (var member in InstanceDelegateFields(value.GetType()))
                        Tally(counts, Name(value.GetType()) + "." + member.Name, Delegates(member.GetValue(value)));
            }
        busiest = counts.OrderByDescending(c => c.Value).Take(5).ToDictionary(c => c.Key, c => c.Value);
        return counts.Values.Sum();
    }

    static void Tally(Dictionary<string, int> counts, string name, int n)
    {
        if (n > 0) counts[name] = counts.GetValueOrDefault(name) + n;
    }

    static int Delegates(object? value) => value switch
    {
        Delegate d => d.GetInvocationList().Length,
        Delegate?[] list => list.Sum(d => d?.GetInvocationList().Length ?? 0),
        _ => 0,
    };

    static IEnumerable<FieldInfo> InstanceDelegateFields(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Members | BindingFlags.DeclaredOnly))
                if (IsEvent(t, f, BindingFlags.Instance)) yield return f;
    }

    // An event's backing field has the event's name.
    static bool IsEvent(Type type, FieldInfo field, BindingFlags kind) =>
        typeof(Delegate).IsAssignableFrom(field.FieldType) && type.GetEvent(field.Name, kind | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) != null;

    static bool IsGameType(Type type) => type.Assembly.GetName().Name?.StartsWith("Quelt.", StringComparison.Ordinal) == true;

    static IEnumerable<Type> GameTypes()
    {
        var types = new HashSet<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(a => a.GetName().Name?.StartsWith("Quelt.", StringComparison.Ordinal) == true))
        {
            Type[] found;
            try { found = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { found = [.. e.Types.OfType<Type>()]; }
            foreach (var type in found)
                for (var t = type; t != null && t != typeof(object) && IsGameType(t); t = t.BaseType)
                    if (!t.ContainsGenericParameters && !t.Name.StartsWith('<')) types.Add(t);
        }
        return types;
    }

    static string Name(Type type) => type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] + "<" + string.Join(",", type.GenericTypeArguments.Select(a => a.Name)) + ">" : type.Name;
}
