using System.Numerics;

namespace Quelt.Bingo.GameFlow;

public enum ScalerMoverDirectionEnum { Up = 0, Down = 1, Left = 2, Right = 3 }

/// <summary>
/// Shifts an element by a quarter of how much the screen outgrows the size its layout was made for, the screen
/// measured in its canvas's layout units (in pixels without a canvas), so a window of the layout's shape at any
/// size leaves it where it was made. The shift is measured from the authored position, so enabling again or
/// resizing never adds up.
/// </summary>
public sealed class UICapsuleScalerMover : Component
{
    public ScalerMoverDirectionEnum Direction;
    public Vector2 OriginalResolution = new(1920, 1080);
    Vector2? authored;

    protected override void OnEnable()
    {
        Scale();
        ResolutionChecker.OnScreenResolutionChanged += Scale;
    }

    protected override void OnDisable() => ResolutionChecker.OnScreenResolutionChanged -= Scale;

    public void Scale()
    {
        var target = Element;
        authored ??= target.Position;
        var vertical = Direction is ScalerMoverDirectionEnum.Up or ScalerMoverDirectionEnum.Down;
        var screen = target.Root.Get<Canvas>()?.RootSize ?? new Vector2(Screen.Width, Screen.Height);
        var d = ((vertical ? screen.Y : screen.X) - (vertical ? OriginalResolution.Y : OriginalResolution.X)) * 0.25f;
        // Up is toward the top of the screen: negative y in the engine.
        var offset = Direction switch
        {
            ScalerMoverDirectionEnum.Up => new Vector2(0, -d),
            ScalerMoverDirectionEnum.Down => new Vector2(0, d),
            ScalerMoverDirectionEnum.Left => new Vector2(-d, 0),
            _ => new Vector2(d, 0),
        };
        target.Position = authored.Value + offset;
    }

    public void AddYPos(float additive) => Element.Position -= new Vector2(0, additive);

    public void AddXPos(float additive) => Element.Position += new Vector2(additive, 0);
}
