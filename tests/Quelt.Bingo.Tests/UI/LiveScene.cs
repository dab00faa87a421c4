namespace Quelt.Bingo.Tests.UI;

/// <summary>A fresh engine with one loaded scene; frames advance by a fixed step.</summary>
internal static class LiveScene
{
    public const double Step = 1 / 60.0;

    public static Element Open(params Element[] content)
    {
        GameLoop.ResetForTests();
        var root = new Element("Root");
        root.Children.Add(content);
        Scenes.Register("Test", s => s.Add(root));
        Scenes.Load("Test");
        GameLoop.Frame(Step);
        return root;
    }

    public static void Run(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Step) GameLoop.Frame(Step);
    }

    public static void Frames(int n)
    {
        for (var i = 0; i < n; i++) GameLoop.Frame(Step);
    }
}
