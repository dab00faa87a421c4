using System.Collections;
using System.Numerics;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>A called ball of the caller row: its letter, number and colour; it rolls between the row's places.</summary>
public sealed class Ball : MovingUI<Ball>
{
    public required Label myNumberText, myLetterText;
    public required Shape myImage;
    public BingoNumber myNumber;

    public void Initialize(int number, Element place)
    {
        myNumber = new BingoNumber(number);
        UpdateUI();
        Move_Time = 0.45f;
        curve_x = MinMaxCurve.Of(Ease.OutCubic);
        curve_y = MinMaxCurve.Of(Ease.OutBack);
        curve_scale = MinMaxCurve.Of(Ease.OutCubic);
        InitMover(false);
        MoveToInstant(place, 1);
    }

    public void UpdateUI()
    {
        myNumberText.Text = GameArt.Decimal(myNumber.Value);
        myLetterText.Text = myNumber.Letter.ToString();
        myLetterText.Color = Palette.Letter(myNumber.Letter);
        if (myNumber.Value is >= 1 and <= 75) myImage.Color = Palette.Letter(myNumber.Letter);
    }

    /// <summary>A roll along the row: a little spin on the way.</summary>
    public void MoveAnimation() => StartRoutine(Spin(-25));

    /// <summary>The newest ball lands in front: it drops and bounces.</summary>
    public void DownAnimation() => StartRoutine(Spin(-360));

    IEnumerator Spin(float degrees)
    {
        for (var t = 0f; t < Move_Time; t += Time.DeltaTime)
        {
            Element.Rotation = degrees * (1 - Ease.OutCubic(t / Move_Time));
            yield return null;
        }
        Element.Rotation = 0;
    }

    public void DestroyBall()
    {
        Stop();
        Element.Rotation = 0;
        Element.SetActive(false);
    }

    public float Width => Element.LocalRect.Width <= 0 ? BallCallerUI.ORIGINAL_BALL_SIZE : Element.LocalRect.Width;

    public static Vector2 SizeOf(float w) => new(w, w);
}
