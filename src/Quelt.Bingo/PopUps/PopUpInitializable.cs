namespace Quelt.Bingo.PopUps;

/// <summary>Extra set-up a modal pop-up runs every time it opens.</summary>
public abstract class PopUpInitializable : Component
{
    public abstract void Initialize();
}
