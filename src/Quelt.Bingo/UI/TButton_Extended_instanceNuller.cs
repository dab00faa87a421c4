namespace Quelt.Bingo.UI;

/// <summary>Forgets the held and hovered companion whenever the active scene changes.</summary>
public sealed class TButton_Extended_instanceNuller : Component
{
    protected override void OnEnable() => Scenes.ActiveSceneChanged += Clear;

    protected override void OnDisable() => Scenes.ActiveSceneChanged -= Clear;

    static void Clear(Scene? from, Scene to)
    {
        TButton_Extended.ClickedInstance = null;
        TButton_Extended.OverInstance = null;
    }
}
