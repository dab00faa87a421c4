using System.Reflection;

namespace Quelt.Engine.Tests.Core;

/// <summary>Only the engine sees the drawing library: nothing that another project can reach takes or gives its types.</summary>
public sealed class EngineEdgeTests
{
    // The drawing library and its SVG reader, with the assemblies that come with them.
    static readonly string[] DrawingLibrary = ["SkiaSharp", "HarfBuzzSharp", "Svg", "ShimSkiaSharp", "ExCSS"];

    [Fact]
    public void No_member_that_other_projects_can_reach_names_a_drawing_library_type()
    {
        var found = new List<string>();
        foreach (var type in typeof(AppPaths).Assembly.GetExportedTypes())
        {
            if (Names(type.BaseType) || type.GetInterfaces().Any(Names)) found.Add($"{type.FullName} derives from a drawing type");
            const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var member in type.GetMembers(All).Where(Reachable))
                if (Types(member).Any(Names)) found.Add($"{type.FullName}.{member.Name}");
        }
        Assert.True(found.Count == 0, "These reach other projects with a drawing type:\n" + string.Join("\n", found.Distinct()));
    }

    static bool Reachable(MemberInfo member) => member switch
    {
        MethodBase m => m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly,
        FieldInfo f => f.IsPublic || f.IsFamily || f.IsFamilyOrAssembly,
        PropertyInfo p => p.GetAccessors(true).Any(a => a.IsPublic || a.IsFamily || a.IsFamilyOrAssembly),
        EventInfo e => e.AddMethod is { } add && (add.IsPublic || add.IsFamily || add.IsFamilyOrAssembly),
        _ => false,
    };

    static IEnumerable<Type> Types(MemberInfo member) => member switch
    {
        MethodInfo m => m.GetParameters().Select(p => p.ParameterType).Append(m.ReturnType),
        ConstructorInfo c => c.GetParameters().Select(p => p.ParameterType),
        FieldInfo f => [f.FieldType],
        PropertyInfo p => p.GetIndexParameters().Select(i => i.ParameterType).Append(p.PropertyType),
        EventInfo e => e.EventHandlerType is { } t ? [t] : [],
        _ => [],
    };

    // A type names the library when it or any part of it (items, type arguments, what a reference points to) is the library's.
    static bool Names(Type? type) => type != null && (DrawingLibrary.Any(n => type.Assembly.GetName().Name!.StartsWith(n, StringComparison.Ordinal))
        || (type.HasElementType && Names(type.GetElementType()))
        || (type.IsGenericType && type.GetGenericArguments().Any(Names)));
}
