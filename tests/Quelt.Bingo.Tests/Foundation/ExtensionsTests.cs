/*
 * Pins down the extension helpers for lists, time spans, comparisons, animators and UI rectangles.
 * Helpers that need chance take their random source as an argument, so Script can feed them fixed
 * draws and the tests can name the exact result. Time formats are checked from a table that pairs
 * each formatter with a span and its text. The rectangle test is the one that needs a loaded scene
 * and a layout pass, and it resets the shared game state before and after.
 */
using System.Numerics;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class ExtensionsTests
{
    /// <summary>
    /// Gives a random source that replays the answers in order. A draw outside min (inclusive) to
    /// max (exclusive) fails the assertion, and one draw too many throws on the empty queue.
    /// </summary>
    static Func<int, int, int> Script(params int[] answers)
    {
        var queue = new Queue<int>(answers);
        return (min, max) =>
        {
            var next = queue.Dequeue();
            Assert.InRange(next, min, max - 1);
            return next;
        };
    }

    /// <summary>
    /// Each position, from the first on, swaps with the drawn index. Draws 2, 1, 2 turn abc into
    /// cba at once and then swap b and a with themselves; draws 0, 2, 2 leave a in place and swap b
    /// with c.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 2 }, "cba")]
    [InlineData(new[] { 0, 2, 2 }, "acb")]
    public void Shuffle_draws_once_per_position_in_order(int[] draws, string expected)
    {
        var list = new List<char>("abc");
        list.Shuffle(Script(draws));
        Assert.Equal(expected, new string([.. list]));
    }

    [Fact]
    public void A_seeded_shuffle_repeats_for_the_same_seed()
    {
        List<int> Shuffled(int seed)
        {
            var list = Enumerable.Range(1, 75).ToList();
            list.Shuffle(new SeededRandom(seed));
            return list;
        }
        // The lists are compared element by element, so the order must match, not just the
        // contents.
        Assert.Equal(Shuffled(1234), Shuffled(1234));
        Assert.NotEqual(Shuffled(1234), Shuffled(4321));
    }

    [Fact]
    public void Random_index_avoids_the_given_indexes_but_always_draws_first()
    {
        var items = new List<string> { "a", "b", "c" };
        // Draws 0, 1 and 0 hit excluded indexes and are repeated; 2 is accepted.
        Assert.Equal(2, items.RandomIndex([0, 1], Script(0, 1, 0, 2)));
        // With every index excluded no redraw could succeed, so the first draw is returned instead
        // of looping forever.
        Assert.Equal(0, items.RandomIndex([0, 1, 2], Script(0)));
        Assert.Equal(1, items.RandomIndex(null, Script(1)));
        // An empty list answers 0 without drawing; the empty script would throw on any draw.
        Assert.Equal(0, new List<string>().RandomIndex(null, Script()));
    }

    /// <summary>
    /// A positive offset moves items from the end to the front, a negative one from the front to
    /// the end. Offsets wrap at the length: 5 on four items acts as 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 4, 1, 2, 3 })]
    [InlineData(-1, new[] { 2, 3, 4, 1 })]
    [InlineData(5, new[] { 4, 1, 2, 3 })]
    [InlineData(0, new[] { 1, 2, 3, 4 })]
    public void Offset_rotates_the_list(int offset, int[] expected)
    {
        var list = new List<int> { 1, 2, 3, 4 };
        list.OffsetList(offset);
        Assert.Equal(expected, list);
    }

    /// <summary>
    /// The rows fix details that are easy to lose: the digital form omits zero days, hours run past
    /// 24 when there is no day part, and zero minutes drop out of "26h 07s" while a zero hour stays
    /// in "00h 30m 00s". The millisecond form keeps its trailing space and pads to two digits, so
    /// 12005 ms reads "12s 05ms ".
    /// </summary>
    public static TheoryData<Func<TimeSpan, string>, TimeSpan, string> Spans => new()
    {
        { Extensions.ToString_DaysToSeconds_digitalFormat, new TimeSpan(1, 2, 3, 4), "1d 02:03:04" },
        { Extensions.ToString_DaysToSeconds_digitalFormat, TimeSpan.FromSeconds(59), "00:00:59" },
        { Extensions.ToString_DaysToSeconds_digitalFormat, TimeSpan.Zero, "00:00:00" },
        { Extensions.ToString_DaysToSeconds_digitalFormat, TimeSpan.FromDays(2), "2d 00:00:00" },
        { Extensions.ToString_HourToSeconds_hmsFormat, new TimeSpan(1, 30, 5), "01h 30m 05s" },
        { Extensions.ToString_HourToSeconds_hmsFormat, new TimeSpan(26, 0, 7), "26h 07s" },
        { Extensions.ToString_HourToSeconds_hmsFormat, TimeSpan.FromMinutes(30), "00h 30m 00s" },
        { Extensions.ToString_HourToSeconds_hmsFormat, TimeSpan.Zero, "00s" },
        { Extensions.ToString_DaysToSeconds_hmsFormat, new TimeSpan(2, 5, 0, 3), "2d 05h 03s" },
        { Extensions.ToString_DaysToSeconds_hmsFormat, new TimeSpan(5, 0, 3), "0d 05h 03s" },
        { Extensions.ToString_SecondsMilliseconds_hmsFormat, TimeSpan.FromMilliseconds(1250), "01s 250ms " },
        { Extensions.ToString_SecondsMilliseconds_hmsFormat, TimeSpan.FromSeconds(1), "01s " },
        { Extensions.ToString_SecondsMilliseconds_hmsFormat, TimeSpan.FromMilliseconds(500), "0s 500ms " },
        { Extensions.ToString_SecondsMilliseconds_hmsFormat, TimeSpan.FromMilliseconds(12005), "12s 05ms " },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void Time_spans_read_as_the_game_shows_them(Func<TimeSpan, string> format, TimeSpan span, string expected) =>
        Assert.Equal(expected, format(span));

    [Fact]
    public void Comparisons_are_strict_for_vectors_and_inclusive_for_colours()
    {
        // Equal vectors fail at tolerance 0 because the distance must be below it; colours pass
        // because there it may equal it.
        Assert.False(new Vector2(1, 2).CompareVector2(new Vector2(1, 2), 0));
        Assert.True(new Vector2(1, 2).CompareVector2(new Vector2(1.05f, 2), 0.1f));
        Assert.True(Color.White.CompareColor(Color.White, 0));
        Assert.True(new Vector3(1, 2, 3).Aprox(new Vector3(1, 2, 3.0000001f)));
        // A quarter turn clockwise is negative; the last argument compares to three decimals.
        Assert.Equal(-90f, new Vector2(1, 0).AngleBetweenVector2(new Vector2(0, -1)), 3);
        // The mask has bit 5 set. An int shift uses only the low five bits of its count, so layer
        // 37 acts as 37 - 32 = 5.
        Assert.True(0b100000.HasLayer(37));
        // A mask of -1 has every bit set, yet only the layers that have names are listed.
        Assert.Equal(["Default", "UI"], (-1).GetAll(complete: true));
        Assert.Empty(0.GetAll(complete: false));
        Assert.Equal(3, new RangedInt(3, 3).GetRandomValue());
    }

    [Fact]
    public void An_animator_parameter_answer_is_kept_after_the_first_question()
    {
        var animator = new Quelt.Engine.Animation.Animator();
        animator.Parameters.Add(Quelt.Engine.Animation.AnimatorParameter.Trigger("Open"));
        Assert.True(Extensions.HasParameter(animator, "Open"));
        Assert.False(Extensions.HasParameter(animator, "open"));
        // Swapping "Open" for "open" changes neither answer: both the yes and the no were
        // remembered. Names are case-sensitive.
        animator.Parameters.Clear();
        animator.Parameters.Add(Quelt.Engine.Animation.AnimatorParameter.Trigger("open"));
        Assert.True(Extensions.HasParameter(animator, "Open"));
        Assert.False(Extensions.HasParameter(animator, "open"));
    }

    [Fact]
    public void Rectangles_resize_about_their_pivot_and_keep_their_place_when_the_pivot_or_anchors_move()
    {
        GameState.ResetForTests();
        Screen.SetSize(1920, 1080);
        var parent = new Element("parent").At(Vector2.Zero, 0, 0, 1000, 500, Vector2.Zero);
        var child = new Element("child").At(new Vector2(0.5f), 100, 50, 200, 100);
        parent.Children.Add(child);
        Scenes.Register("R", s => s.Add(new Element("canvas") { Components = { new Canvas() }, Children = { parent } }));
        Scenes.Load("R");
        Frames.One();
        LayoutPass.Run(force: true);
        var before = child.CurrentRect();
        // The anchor is the parent's centre (500, 250); the offset puts the child's centre at
        // (600, 300), and half of 200 by 100 is taken off.
        Assert.Equal(new Rect(500, 250, 200, 100), before);

        // The width grows about the centre pivot at x = 600, so the left edge moves to 600 - 150 =
        // 450.
        child.SetWidth(300);
        Assert.Equal(new Rect(450, 250, 300, 100), child.CurrentRect());

        child.SetPivot(Vector2.Zero);
        Assert.Equal(new Rect(450, 250, 300, 100), child.CurrentRect());

        child.SetAnchors(Vector2.Zero, Vector2.One);
        Assert.Equal(new Rect(450, 250, 300, 100), child.CurrentRect());

        // The given y of 400 ends up at rect y plus height, so with a height of 100 the
        // rectangle's own y is 300.
        child.SetLeftBottomPosition(new Vector2(10, 400));
        Assert.Equal(new Rect(10, 300, 300, 100), child.CurrentRect());
        GameState.ResetForTests();
    }
}
