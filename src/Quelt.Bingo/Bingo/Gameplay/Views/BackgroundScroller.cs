namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>Pans an oversized background slowly from side to side inside its frame, for ever.</summary>
public sealed class BackgroundScroller : Component
{
    const float TwoPi = MathF.PI * 2;
    const float Wrap = MathF.PI * 2.5f;

    public required Element Parent, Child;
    public Func<float, float> curve = t => t;
    public bool cosine = true;
    public float time = 30;
    public bool clamped = true;
    public float c;

    protected override void OnEnable()
    {
        if (cosine) c = MathF.PI / 2;
    }

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>One step of the pan. The cosine's phase wraps by a whole turn, so the background never jumps.</summary>
    public void Advance(float seconds)
    {
        c += seconds / time;
        if (!cosine && c > 1) c = 0;
        else if (cosine && c > Wrap) c -= TwoPi;
        var amount = cosine ? MathF.Cos(c) : curve(c);
        var x = BackgroundUtils.LerpBackgroundAnchoredPosition(Parent.LocalRect.Size, Child.LocalRect.Size, 0, amount, clamped);
        Child.Position = Child.Position with { X = x };
    }
}
