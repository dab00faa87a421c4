using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Quelt.Engine.Animation;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// Small operations the whole game uses: sizing and placing UI rectangles, vector and colour comparisons, layer
/// masks, time-span texts and list picks, shuffles and rotations. Rectangles follow the engine's space (y grows
/// downward): "bottom" is the larger y. Shuffles draw once per position from the first to the last, so the same
/// generator state always gives the same order.
/// </summary>
public static class Extensions
{
    // ---- UI rectangles ----

    /// <summary>The element's rectangle in its parent as it stands now, without waiting for the next layout.</summary>
    public static Rect CurrentRect(this Element trans) =>
        trans.Parent is { } parent ? trans.ComputeLocalRect(new Vector2(parent.LocalRect.Width, parent.LocalRect.Height)) : trans.LocalRect;

    public static float GetWidth(this Element trans) => trans.CurrentRect().Width;

    public static float GetHeight(this Element trans) => trans.CurrentRect().Height;

    public static Vector2 GetSize(this Element trans)
    {
        var r = trans.CurrentRect();
        return new Vector2(r.Width, r.Height);
    }

    /// <summary>Grows or shrinks the rectangle about its pivot.</summary>
    public static void SetSize(this Element trans, Vector2 newSize) => trans.Size += newSize - trans.GetSize();

    public static void SetWidth(this Element trans, float newSize) => trans.SetSize(new Vector2(newSize, trans.GetHeight()));

    public static void SetHeight(this Element trans, float newSize) => trans.SetSize(new Vector2(trans.GetWidth(), newSize));

    /// <summary>Moves the pivot and the position with it, so the rectangle stays where it was.</summary>
    public static void SetPivot(this Element? rectTransform, Vector2 pivot)
    {
        if (rectTransform == null) return;
        rectTransform.Position += rectTransform.Size * (pivot - rectTransform.Pivot);
        rectTransform.Pivot = pivot;
    }

    /// <summary>Moves the anchors and keeps the rectangle where and as large as it was.</summary>
    public static void SetAnchors(this Element This, Vector2 AnchorMin, Vector2 AnchorMax)
    {
        var old = This.CurrentRect();
        var parent = This.Parent is { } p ? new Vector2(p.LocalRect.Width, p.LocalRect.Height) : Vector2.Zero;
        This.AnchorMin = AnchorMin;
        This.AnchorMax = AnchorMax;
        var min = AnchorMin * parent;
        This.Size = new Vector2(old.Width, old.Height) - (AnchorMax - AnchorMin) * parent;
        This.Position = new Vector2(old.X, old.Y) - min + This.Size * This.Pivot;
    }

    public static void SetPivotAndAnchors(this Element trans, Vector2 aVec)
    {
        trans.Pivot = aVec;
        trans.AnchorMin = aVec;
        trans.AnchorMax = aVec;
    }

    public static void SetDefaultScale(this Element trans) => trans.Scale = Vector2.One;

    /// <summary>Puts the lower-left corner on <paramref name="newPos"/>, in the space of <see cref="Element.Position"/>.</summary>
    public static void SetLeftBottomPosition(this Element trans, Vector2 newPos) => Place(trans, newPos, 0, 1);

    public static void SetLeftTopPosition(this Element trans, Vector2 newPos) => Place(trans, newPos, 0, 0);

    public static void SetRightBottomPosition(this Element trans, Vector2 newPos) => Place(trans, newPos, 1, 1);

    public static void SetRightTopPosition(this Element trans, Vector2 newPos) => Place(trans, newPos, 1, 0);

    static void Place(Element trans, Vector2 corner, float cornerX, float cornerY)
    {
        var size = trans.GetSize();
        trans.Position = new Vector2(corner.X + (trans.Pivot.X - cornerX) * size.X, corner.Y + (trans.Pivot.Y - cornerY) * size.Y);
    }

    // ---- vectors, colours, layers ----

    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(this Vector2 v, float z) => new(v.X, v.Y, z);

    public static Vector3 ClampZTo0(this Vector3 v) => new(v.X, v.Y, 0);

    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static int VectorSign(this Vector2 v) => v.X + v.Y >= 0 ? 1 : -1;

    public static int VectorSign(this Vector3 v) => v.X + v.Y + v.Z >= 0 ? 1 : -1;

    public static bool Aprox(this Vector2 v, Vector2 other) => Approximately(v.X, other.X) && Approximately(v.Y, other.Y);

    public static bool Aprox(this Vector3 v, Vector3 other) =>
        Approximately(v.X, other.X) && Approximately(v.Y, other.Y) && Approximately(v.Z, other.Z);

    static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>True when every component differs by less than <paramref name="error"/> (strictly).</summary>
    public static bool CompareVector2(this Vector2 v, Vector2 o, float error) => MathF.Abs(v.X - o.X) < error && MathF.Abs(v.Y - o.Y) < error;

    public static bool CompareVector3(this Vector3 v, Vector3 o, float error) =>
        MathF.Abs(v.X - o.X) < error && MathF.Abs(v.Y - o.Y) < error && MathF.Abs(v.Z - o.Z) < error;

    /// <summary>True when each channel differs by <paramref name="margin"/> or less.</summary>
    public static bool CompareColor(this Color t, Color o, float margin) =>
        MathF.Abs(t.R - o.R) <= margin && MathF.Abs(t.G - o.G) <= margin && MathF.Abs(t.B - o.B) <= margin && MathF.Abs(t.A - o.A) <= margin;

    /// <summary>The unsigned angle in degrees, negated when <paramref name="vec2"/> lies lower (smaller y) than <paramref name="vec1"/>.</summary>
    public static float AngleBetweenVector2(this Vector2 vec1, Vector2 vec2)
    {
        var lengths = vec1.Length() * vec2.Length();
        var angle = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(vec1, vec2) / lengths, -1f, 1f)) * 57.29578f;
        return vec2.Y < vec1.Y ? -angle : angle;
    }

    /// <summary>Names of the element layers; unnamed layers are empty.</summary>
    public static readonly string[] LayerNames = MakeLayerNames();

    static string[] MakeLayerNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[5] = "UI";
        return names;
    }

    public static bool HasLayer(this int layerMask, int layer) => (layerMask & (1 << (layer % 32))) != 0;

    public static bool[] HasLayers(this int layerMask) => Enumerable.Range(0, 32).Select(i => (layerMask & (1 << i)) != 0).ToArray();

    /// <summary>The names of the named layers from 8 (from 0 when <paramref name="complete"/>) to 31; the mask is not consulted.</summary>
    public static List<string> GetAll(this int layerMask, bool complete) =>
        Enumerable.Range(complete ? 0 : 8, complete ? 32 : 24).Select(i => LayerNames[i]).Where(n => n.Length > 0).ToList();

    // ---- animation ----

    // Answers per animator, kept for as long as the animator itself.
    static readonly ConditionalWeakTable<Animator, Dictionary<string, bool>> AnimatorParameterCache = [];

    /// <summary>
    /// Whether the animator declares a parameter of exactly that name. Panel animations ask at every start, so the
    /// first answer for an animator and name is kept and given from then on, even if the parameters change.
    /// </summary>
    public static bool HasParameter(Animator animator, string paramName)
    {
        var answers = AnimatorParameterCache.GetOrCreateValue(animator);
        if (!answers.TryGetValue(paramName, out var has))
        {
            has = animator.Parameters.Exists(p => string.Equals(p.Name, paramName, StringComparison.Ordinal));
            answers[paramName] = has;
        }
        return has;
    }

    // ---- time spans ----

    /// <summary>[D "d "] HH:MM:SS: "1d 02:03:04", "00:00:59".</summary>
    public static string ToString_DaysToSeconds_digitalFormat(this TimeSpan span)
    {
        var text = new StringBuilder();
        if (span.Days != 0) text.Append(Number(span.Days)).Append("d ");
        return text.Append(Two(span.Hours)).Append(':').Append(Two(span.Minutes)).Append(':').Append(Two(span.Seconds)).ToString();
    }

    /// <summary>[H "h "] [MM "m "] SS "s", the hours counting days too: "01h 30m 05s", "26h 07s", "00h 30m 00s".</summary>
    public static string ToString_HourToSeconds_hmsFormat(this TimeSpan span)
    {
        var text = new StringBuilder();
        if (span.TotalHours != 0) text.Append(Two((int)span.TotalHours)).Append("h ");
        if (span.Minutes != 0) text.Append(Two(span.Minutes)).Append("m ");
        return text.Append(Two(span.Seconds)).Append('s').ToString();
    }

    /// <summary>[D "d "] [HH "h "] [MM "m "] SS "s": "2d 05h 03s", and "0d 05h 03s" under a day.</summary>
    public static string ToString_DaysToSeconds_hmsFormat(this TimeSpan span)
    {
        var text = new StringBuilder();
        if (span.TotalDays != 0) text.Append(Number((int)span.TotalDays)).Append("d ");
        if (span.Hours != 0) text.Append(Two(span.Hours)).Append("h ");
        if (span.Minutes != 0) text.Append(Two(span.Minutes)).Append("m ");
        return text.Append(Two(span.Seconds)).Append('s').ToString();
    }

    /// <summary>Seconds and milliseconds with trailing blanks: "01s 250ms ", "0s 500ms ", "12s 500ms ".</summary>
    public static string ToString_SecondsMilliseconds_hmsFormat(this TimeSpan span)
    {
        var text = new StringBuilder();
        text.Append(span.TotalSeconds >= 1 ? Two((int)span.TotalSeconds) + "s " : "0s ");
        if (span.Milliseconds != 0) text.Append(span.Milliseconds.ToString("00", CultureInfo.InvariantCulture)).Append("ms ");
        return text.ToString();
    }

    static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // ---- lists ----

    /// <summary>Shuffles in place with the global generator: one draw per position, from the first to the last.</summary>
    public static void Shuffle<T>(this IList<T> list) => Shuffle(list, GameRandom.Range);

    /// <summary>Shuffles in place with a seeded generator; the order depends only on its state.</summary>
    public static void Shuffle<T>(this IList<T> list, SeededRandom random) => Shuffle(list, random.Next);

    /// <summary>Shuffles in place, drawing j in [i, count) from <paramref name="next"/> for each position i in turn.</summary>
    public static void Shuffle<T>(this IList<T> list, Func<int, int, int> next)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// A random index that avoids the given ones. The first draw is always made; it stands when there is nothing
    /// to avoid or everything is to be avoided. An empty list answers 0 without drawing.
    /// </summary>
    public static int RandomIndex<T>(this IList<T> myList, IList<int>? NonRepeat = null) => RandomIndex(myList, NonRepeat, GameRandom.Range);

    public static int RandomIndex<T>(this IList<T> myList, IList<int>? NonRepeat, Func<int, int, int> next)
    {
        if (myList.Count == 0) return 0;
        var r = next(0, myList.Count);
        if (NonRepeat == null || NonRepeat.Count == 0 || NonRepeat.Count >= myList.Count) return r;
        do r = next(0, myList.Count);
        while (NonRepeat.Contains(r));
        return r;
    }

    public static T RandomItem<T>(this IList<T> myList, IList<int>? NonRepat = null) => myList[myList.RandomIndex(NonRepat)];

    /// <summary>Rotates in place: a positive offset moves the last item to the front that many times, a negative one the first to the end.</summary>
    public static void OffsetList<T>(this IList<T> list, int offset)
    {
        if (list.Count == 0) return;
        for (var step = 0; step < Math.Abs(offset); step++)
        {
            if (offset > 0)
            {
                var last = list[^1];
                list.RemoveAt(list.Count - 1);
                list.Insert(0, last);
            }
            else
            {
                var first = list[0];
                list.RemoveAt(0);
                list.Add(first);
            }
        }
    }

    /// <summary>For each item of <paramref name="CompareList"/>, the index of the very same object in <paramref name="myList"/>.</summary>
    public static List<int> ListOfIndexes<T>(this IList<T> myList, IList<T> CompareList) where T : class
    {
        var indexes = new List<int>();
        foreach (var item in CompareList)
        {
            for (var i = 0; i < myList.Count; i++)
            {
                if (!Compare(myList[i], item)) continue;
                indexes.Add(i);
                break;
            }
        }
        return indexes;
    }

    public static bool Compare<T>(T x, T y) where T : class => ReferenceEquals(x, y);
}
