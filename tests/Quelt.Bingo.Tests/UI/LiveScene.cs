namespace Quelt.Bingo.Tests.UI;

/// <summary>A fresh engine with one loaded scene; the kit's frames turn it.</summary>
internal static class LiveScene
{
    public static Element Open(params Element[] content)
    {
        GameLoop.ResetForTests();
        var root = new Element("Root");
        root.Children.Add(content);
        Scenes.Register("Test", s => s.Add(root));
        Scenes.Load("Test");
        Frames.One();
        return root;
    }
}
