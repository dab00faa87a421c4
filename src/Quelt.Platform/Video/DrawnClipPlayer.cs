/*
 * Draws a short clip from elapsed time alone and reports when it is over. Play hands a length in
 * seconds to the private graphic, whose Update advances the clock; Paint and PlaceLetters both
 * work out where a ball is from that clock through BallCentre. The discs are painted while their
 * letters are child elements, so the two stay together only because they share that sum. Once the
 * clock reaches the length, End stops the run and Ended is passed on as EndOfClip. Subscribe
 * before Play, as a clip of no length ends inside that call.
 */
using Quelt.Engine;
using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Platform.Video;

/// <summary>
/// The desktop's video player: its clips are drawn by the engine frame by frame. "splash1" is the logo clip:
/// five coloured balls drop in and settle under a burst of gold, in 1.5 seconds.
/// </summary>
public sealed class DrawnClipPlayer : IVideoPlayer
{
    readonly ClipGraphic graphic = new();

    public DrawnClipPlayer()
    {
        Surface = new Element("VideoSurface") { Components = { graphic } }.Fill();
        // The order matters: a letter's index also picks its colour in Balls and its place in the
        // row. The size and position given here are overwritten by PlaceLetters.
        foreach (var letter in new[] { "B", "I", "N", "G", "O" })
        {
            var label = new Label(letter, 64) { Weight = Quelt.Engine.Text.FontWeight.Black, Color = Color.Hex("#2B1B5A"), Align = Quelt.Engine.Text.TextAnchor.Center };
            var e = new Element(letter) { Components = { label } }.At(Vector2.Zero, 0, 0, 120, 120, new Vector2(0.5f, 0.5f));
            Surface.Children.Add(e);
            graphic.Letters.Add((e, label));
        }
        graphic.Ended += () => EndOfClip?.Invoke();
    }

    public static float ClipLength(string clip) => clip == "splash1" ? 1.5f : 0f;

    public Element Surface { get; }

    public bool IsPlaying => graphic.Playing;

    /// <summary>
    /// After the end Update no longer marks the graphic dirty, so the setter does it for a fade to
    /// show.
    /// </summary>
    public float Alpha { get => graphic.Alpha; set { graphic.Alpha = value; graphic.SetDirty(); } }

    public Color Tint { get => graphic.Tint; set { graphic.Tint = value; graphic.SetDirty(); } }

    public void Play(string clip) => graphic.Begin(ClipLength(clip));

    public event Action? EndOfClip;

    sealed class ClipGraphic : Graphic
    {
        static readonly Color[] Balls = new[] { "#FF4D6D", "#FF9F1C", "#2EC46D", "#2E9BFF", "#A25BFF" }.Select(Color.Hex).ToArray();
        static readonly Color Night = Color.Hex("#2B1B5A"), Gold = Color.Hex("#FFC21A"), Cream = Color.Hex("#FFF6E3");

        /// <summary>
        /// t counts unscaled seconds and keeps its last value after the end, so the settled picture
        /// stays.
        /// </summary>
        float length, t;
        bool endPending;

        public bool Playing { get; private set; }
        public float Alpha { get; set; } = 1f;
        public Color Tint { get; set; } = Color.White;
        public event Action? Ended;

        /// <summary>The ball letters, placed on the balls every frame.</summary>
        public readonly List<(Element Element, Label Label)> Letters = [];

        public ClipGraphic() => RaycastTarget = false;

        public void Begin(float seconds)
        {
            length = seconds;
            t = 0;
            Playing = true;
            endPending = true;
            if (seconds <= 0) End();
            SetDirty();
        }

        protected override void Update()
        {
            if (!Playing) return;
            t += Time.UnscaledDeltaTime;
            SetDirty();
            PlaceLetters();
            if (t >= length) End();
        }

        /// <summary>
        /// Runs without a clip too, so the letters follow a later change of size, Alpha or Tint.
        /// </summary>
        protected override void LateUpdate() => PlaceLetters();

        void PlaceLetters()
        {
            var rect = new Rect(0, 0, Element.LocalRect.Width, Element.LocalRect.Height);
            var r = BallRadius(rect);
            for (var k = 0; k < Letters.Count; k++)
            {
                var (e, label) = Letters[k];
                e.Position = BallCentre(k, rect);
                e.Size = new Vector2(r * 1.2f, r * 1.2f);
                label.Size = r * 0.95f;
                label.Color = new Color(Night.R * Tint.R, Night.G * Tint.G, Night.B * Tint.B, Alpha);
            }
        }

        static float BallRadius(Rect rect) => MathF.Min(rect.Width, rect.Height) * 0.075f;

        /// <summary>
        /// Ball k starts at k * 0.12 s and falls for 0.55 s, so the last lands at 1.03 s. On 1920 x
        /// 1080, r is 81, the centres are 186.3 apart, and a ball starts at y = 540 - 648 = -108,
        /// wholly above the picture.
        /// </summary>
        Vector2 BallCentre(int k, Rect rect)
        {
            var r = BallRadius(rect);
            var drop = Bounce(Math.Clamp((t - k * 0.12f) / 0.55f, 0, 1));
            return new Vector2(rect.X + rect.Width / 2 + (k - 2) * r * 2.3f, rect.Y + rect.Height / 2 - (1 - drop) * rect.Height * 0.6f);
        }

        void End()
        {
            Playing = false;
            if (!endPending) return;
            // Cleared before the event, so that a handler may call Play again without its new run
            // being undone here.
            endPending = false;
            Ended?.Invoke();
        }

        public override void Paint(Painter painter, Rect rect, float alpha)
        {
            var a = alpha * Alpha;
            if (a <= 0) return;
            painter.FillRoundRectGradient(rect, 0, Tinted(Color.Hex("#4A2C9B"), a), Tinted(Night, a));
            var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
            // Must equal BallRadius, which sets the spacing and the letters' size.
            var r = MathF.Min(rect.Width, rect.Height) * 0.075f;
            var burst = Math.Clamp((t - 1.0f) / 0.5f, 0, 1);
            if (burst > 0)
                for (var k = 0; k < 12; k++)
                {
                    if (k % 6 == 0) continue; // the rays along the row would cross the balls
                    var angle = k * MathF.Tau / 12;
                    var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    // As burst goes from 0 to 1, a ray moves out from 2.8r..3.2r to 3.4r..4.8r
                    // while its gold fades to half.
                    var inner = centre + dir * r * (2.8f + burst * 0.6f);
                    var outer = centre + dir * r * (3.2f + burst * 1.6f);
                    painter.Line(inner, outer, r * 0.22f, Tinted(Gold.WithAlpha(1 - burst * 0.5f), a));
                }
            for (var k = 0; k < Balls.Length; k++)
            {
                var (x, y) = (BallCentre(k, rect).X, BallCentre(k, rect).Y);
                painter.FillCircle(new Vector2(x, y + r * 0.18f), r * 1.02f, Tinted(Night.WithAlpha(0.5f), a));
                painter.FillCircle(new Vector2(x, y), r, Tinted(Balls[k], a));
                painter.FillCircle(new Vector2(x, y), r * 0.66f, Tinted(Cream, a));
                painter.FillCircle(new Vector2(x - r * 0.35f, y - r * 0.4f), r * 0.18f, Tinted(Color.White.WithAlpha(0.8f), a));
            }
        }

        Color Tinted(Color c, float a) => new(c.R * Tint.R, c.G * Tint.G, c.B * Tint.B, c.A * a);

        /// <summary>
        /// Maps 0..1 to a fall with three shrinking rebounds. As n is d squared, the first piece
        /// reaches 1 at x = 1/d, 0.2 s into a drop; the next ones dip to 0.75, 0.9375 and 0.984375
        /// and meet at 1, where the last also ends.
        /// </summary>
        static float Bounce(float x)
        {
            const float n = 7.5625f, d = 2.75f;
            if (x < 1 / d) return n * x * x;
            if (x < 2 / d) return n * (x -= 1.5f / d) * x + 0.75f;
            if (x < 2.5f / d) return n * (x -= 2.25f / d) * x + 0.9375f;
            return n * (x -= 2.625f / d) * x + 0.984375f;
        }
    }
}
