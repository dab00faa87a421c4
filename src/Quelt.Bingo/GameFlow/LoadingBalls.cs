using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// Five bingo balls hopping in a wave, the loading overlay's motion: the kit's glossy balls, each with its letter of
/// BINGO on a white face, spread along the element's width.
/// </summary>
public sealed class LoadingBalls : Component
{
    const string Letters = "BINGO";
    readonly List<Element> balls = [];

    protected override void Awake()
    {
        foreach (var letter in Letters)
        {
            var ball = Ball(letter);
            Element.Children.Add(ball);
            balls.Add(ball);
        }
    }

    static Element Ball(char letter)
    {
        var color = Palette.Letter(letter);
        var text = Kit.Text("Letter", letter.ToString(), new Quelt.Engine.Text.TextStyle(52, Quelt.Engine.Text.FontWeight.Black, color)).Fill(0, 2, 0, 8);
        var face = new Element("Face") { Components = { new Shape { Circle = true, Color = Color.White, Shade = 0.04f } }, Children = { text } }.Fill(16, 16, 16, 16);
        return new Element(letter.ToString())
        {
            Components = { new Shape { Circle = true, Sphere = true, Color = color, ShadowBlur = 10, ShadowOffset = 6 } },
            Children = { face },
        };
    }

    protected override void Update()
    {
        var r = Element.LocalRect;
        var size = r.Height * 0.56f;
        var t = (float)Time.Realtime;
        for (var k = 0; k < balls.Count; k++)
        {
            var hop = MathF.Max(0, MathF.Sin(t * 6f - k * 0.7f));
            var x = r.Width * (k + 0.5f) / balls.Count;
            var y = r.Height * 0.62f - hop * r.Height * 0.3f;
            balls[k].At(Vector2.Zero, x - size / 2, y - size / 2, size, size);
        }
    }
}
