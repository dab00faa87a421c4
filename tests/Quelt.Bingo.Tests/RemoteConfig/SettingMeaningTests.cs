/*
 * Checks that each field the configuration reader fills has a doc comment above it in the source.
 * Reflection over the game assembly lists the fields, starting at the model classes and following
 * the game types their fields hold; plain text matching over the game's .cs files then looks for
 * each field's declaration and the line above it. A theory runs the text matching on small made-up
 * classes, so the matcher is itself under test. The source folder must be present beside the
 * content folder for the main test to run.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.RemoteConfig;

/// <summary>
/// Every configuration field says what it means: a <c>///</c> comment directly above it (attributes may stand
/// between) gives its unit and meaning.
/// </summary>
public class SettingMeaningTests
{
    /// <summary>
    /// The repository root is taken to be the parent of the content folder.
    /// </summary>
    static readonly string RepoRoot = Directory.GetParent(AppPaths.ContentFolder)!.FullName;
    static readonly string GameSource = Path.Combine(RepoRoot, "src", "Quelt.Bingo");

    [Fact]
    public void Every_configuration_field_says_what_it_means()
    {
        // Build folders are skipped, so generated C# cannot answer for a field.
        var sources = Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(File.ReadAllText).ToArray();
        var fields = ConfigurationFields().ToArray();
        // Without this, a walk that found no fields would pass the test while checking nothing.
        Assert.NotEmpty(fields);

        var without = fields.Where(f => !SaysWhatItMeans(sources, f)).Select(Name).Order().ToArray();
        Assert.True(without.Length == 0, "These configuration fields need a /// comment with their unit and meaning:\n" + string.Join("\n", without));
    }

    /// <summary>
    /// The false rows mark the limits: a neighbour's comment does not count and waitMore is not
    /// wait, nor do a plain // comment, a blank line in between or a trailing comment count.
    /// </summary>
    [Theory]
    [InlineData("    /// <summary>Seconds.</summary>\n    public int wait = 60;\n", "wait", true)]
    [InlineData("    /// <summary>Seconds.</summary>\n    [SerializeField] int wait;\n", "wait", true)]
    [InlineData("    /// <summary>Seconds.</summary>\n    [SerializeField]\n    [Obsolete]\n    public int wait;\n", "wait", true)]
    [InlineData("    /// <summary>Seconds.</summary>\n    public int waitMore;\n    public int wait;\n", "wait", false)]
    [InlineData("    // Seconds.\n    public int wait;\n", "wait", false)]
    [InlineData("    /// <summary>Seconds.</summary>\n\n    public int wait;\n", "wait", false)]
    [InlineData("    public int wait; /// trailing\n", "wait", false)]
    public void A_meaning_is_a_doc_comment_directly_above_the_field(string body, string field, bool documented) =>
        Assert.Equal(documented, HasDocComment("public sealed class Model\n{\n" + body + "}\n", "Model", field));

    // The fields the configuration reader fills, walked as it walks them: the model classes, then every game type that
    // one of their fields holds, directly or as the items of a list or an array.
    static IEnumerable<FieldInfo> ConfigurationFields()
    {
        var game = typeof(RemoteConfigModel).Assembly;
        var queue = new Queue<Type>(game.GetTypes().Where(t => !t.IsAbstract && typeof(RemoteConfigModel).IsAssignableFrom(t)));
        // Types may be held by several models or refer back to each other; skipping those already
        // seen is what ends the loop.
        var seen = new HashSet<Type>();
        // A field inherited by several models is met once for each, always through its declaring
        // type, so the set keeps one entry.
        var fields = new HashSet<FieldInfo>();
        while (queue.TryDequeue(out var type))
        {
            if (!seen.Add(type)) continue;
            foreach (var field in Serialised(type))
            {
                fields.Add(field);
                // Enums and types from other assemblies have no configuration fields to document,
                // so the walk stops at them.
                foreach (var held in Held(field.FieldType).Where(h => h.Assembly == game && !h.IsEnum)) queue.Enqueue(held);
            }
        }
        return fields.OrderBy(Name, StringComparer.Ordinal);
    }

    /// <summary>
    /// Takes public fields and those marked SerializeField, leaving out NonSerialized, readonly and
    /// constant ones. It should change together with the reader's own rule, or the test would
    /// demand comments for the wrong fields.
    /// </summary>
    static IEnumerable<FieldInfo> Serialised(Type type)
    {
        // DeclaredOnly goes with the climb through base types below: asking the derived type alone
        // would miss private fields of its bases, and asking without the flag would repeat the
        // inherited public ones.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var f in t.GetFields(Declared))
                if ((f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), true)) && !f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly && !f.IsLiteral)
                    yield return f;
    }

    static IEnumerable<Type> Held(Type type)
    {
        // Unwraps recursively: a dictionary from string to a list of X gives string and X, and the
        // containers themselves are not returned.
        if (type.IsArray) return Held(type.GetElementType()!);
        if (type.IsGenericType) return type.GetGenericArguments().SelectMany(Held);
        return [type];
    }

    static string Name(FieldInfo f) => $"{TypeName(f.DeclaringType!)}.{f.Name}";

    /// <summary>
    /// Reflection calls a generic type Holder`1 where the source says Holder, so the part from the
    /// backtick on is cut off.
    /// </summary>
    static string TypeName(Type t) => t.Name.Split('`')[0];

    /// <summary>
    /// One documented declaration in any file is enough, which also serves partial classes. Types
    /// are matched by simple name, without their namespace.
    /// </summary>
    static bool SaysWhatItMeans(string[] sources, FieldInfo field) =>
        sources.Any(source => HasDocComment(source, TypeName(field.DeclaringType!), field.Name));

    /// <summary>Whether <paramref name="source"/> declares <paramref name="field"/> in the body of type <paramref name="type"/>, with a doc comment above it.</summary>
    static bool HasDocComment(string source, string type, string field)
    {
        // A file can declare the name more than once, so the search moves on to the next
        // declaration when a body lacks the field.
        foreach (Match declaration in Regex.Matches(source, $@"\b(?:class|struct|record)\s+{Regex.Escape(type)}\b"))
        {
            var lines = BodyLines(source, declaration.Index);
            // Allows attributes and modifiers on the same line, then a type, then earlier names of
            // a shared declaration: "public int first = 1, wait;" matches wait. The sign required
            // after the name keeps waitMore from matching.
            var fieldLine = new Regex($@"^\s*(?:\[[^\]]*\]\s*)*(?:(?:public|private|internal|protected|new)\s+)*[\w.<>,\[\]? ]+?\s(?:\w+\s*(?:=[^,;]*)?,\s*)*{Regex.Escape(field)}\s*(?:=|;|,)");
            for (var i = 0; i < lines.Count; i++)
            {
                if (!fieldLine.IsMatch(lines[i])) continue;
                // Steps over attribute lines standing between comment and field. Reaching -1 means
                // that nothing stands above, which counts as undocumented.
                var above = i - 1;
                while (above >= 0 && lines[above].TrimStart().StartsWith('[')) above--;
                return above >= 0 && lines[above].TrimStart().StartsWith("///", StringComparison.Ordinal);
            }
        }
        return false;
    }

    // The lines of a type's body at its own depth, so that a nested type's fields do not answer for it.
    static List<string> BodyLines(string source, int declaration)
    {
        var open = source.IndexOf('{', declaration);
        var lines = new List<string>();
        if (open < 0) return lines;
        var depth = 0;
        var line = new System.Text.StringBuilder();
        // The depth at which the current line began. The rest of the opening line counts as depth
        // 1.
        var lineDepth = 1;
        for (var i = open; i < source.Length; i++)
        {
            var c = source[i];
            if (c == '\n')
            {
                // Judged by where the line began: the header of a nested type starts at depth 1
                // and is kept, while its fields start at depth 2 and are dropped.
                if (lineDepth == 1) lines.Add(line.ToString());
                line.Clear();
                lineDepth = depth;
                continue;
            }
            if (c == '{') depth++;
            // The brace that brings the depth back to zero closes the type, so nothing after it is
            // read.
            if (c == '}' && --depth == 0) break;
            if (i > open) line.Append(c);
        }
        return lines;
    }
}
