/*
 * Parses the ad type numbers in a consent action's third parameter once, at construction, so the
 * list is ready whether or not the action ever runs.
 */
using System.Globalization;

namespace Quelt.Bingo.CMP;

/// <summary>Names the ad types the answer's extras apply to; it has no effect of its own.</summary>
public sealed class CMP_Action_AddExtras : CMP_Action
{
    public const string defaultValidAdTypes = "1,2,3,4,5";

    public readonly List<int> validAdTypes;

    public CMP_Action_AddExtras(CMP_ActionData data) => validAdTypes = ReadTypes(string.IsNullOrEmpty(data.parameter3) ? defaultValidAdTypes : data.parameter3);

    static List<int> ReadTypes(string text)
    {
        var types = new List<int>();
        foreach (var part in text.Split(','))
        {
            // One unreadable part discards the whole list: "1,x" or "1," gives 1 to 5. The
            // recursion ends there because the default text parses.
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)) return ReadTypes(defaultValidAdTypes);
            // Order and repeats stay and no range is checked: "3,3,9" gives 3, 3, 9.
            types.Add(type);
        }
        return types;
    }

    public override bool Repeatable => true;

    protected override void doAction() { }
}
