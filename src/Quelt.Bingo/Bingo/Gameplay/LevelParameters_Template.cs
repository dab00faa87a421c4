namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>The scene a match is played in.</summary>
public class LevelParameters_Template
{
    public string SceneName = "Game";

    public LevelParameters_Template() { }

    public LevelParameters_Template(string sceneName) => SceneName = sceneName;
}
