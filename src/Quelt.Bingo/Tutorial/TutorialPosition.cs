/*
 * Names the place a tutorial component points at, as one of two element references picked by a
 * type value. Type decides which reference Element returns, and ImSet and GetPos both go through
 * Element, so a reference held for the other type has no effect. Changes are made by copying the
 * record.
 */
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tutorial;

public enum AnimPositionType
{
    UI_Element = 0,
    World_Element = 1,
}

/// <summary>A target a tutorial component points at: a UI element or a world element.</summary>
public record TutorialPosition
{
    public AnimPositionType Type { get; init; }

    public Element? UiElement { get; init; }

    public Element? WorldElement { get; init; }

    public Element? Element => Type switch
    {
        AnimPositionType.UI_Element => UiElement,
        AnimPositionType.World_Element => WorldElement,
        _ => null,
    };

    public bool ImSet => Element != null;

    /// <summary>
    /// A null argument keeps the reference already held, so this can replace a reference but not
    /// clear it.
    /// </summary>
    public TutorialPosition With(AnimPositionType type, Element? ui = null, Element? world = null) =>
        this with { Type = type, UiElement = ui ?? UiElement, WorldElement = world ?? WorldElement };

    public Vector2 GetPos()
    {
        // An undefined type gives zero silently, while a known type without its element also logs
        // an error.
        if (Type is not (AnimPositionType.UI_Element or AnimPositionType.World_Element)) return Vector2.Zero;
        if (Element is { } e) return e.WorldBounds.Center;
        UiLog.Error("TutorialPositionSetting: Se configuró una posición sin referencia!, vamos a 0,0");
        return Vector2.Zero;
    }
}
