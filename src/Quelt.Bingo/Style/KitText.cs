using Quelt.Engine.Text;

namespace Quelt.Bingo.Style;

/// <summary>
/// The kit's text styles: the heavy rounded face, outlined when it sits on colour. Sizes are layout units of the
/// 1920x1080 canvas; the smallest (24) is 16 pixels in the default 1280x720 window.
/// </summary>
public static class KitText
{
    public const float Smallest = 24;

    /// <summary>The least size of any text: 14 pixels in the default 1280x720 window.</summary>
    public const float Readable = 21;

    public static readonly TextStyle Title = new(64, FontWeight.Black, Color.White, "Kit_Edge_Ink");
    public static readonly TextStyle Heading = new(44, FontWeight.Black, Palette.Ink);
    public static readonly TextStyle Body = new(34, FontWeight.ExtraBold, Palette.Ink, LineSpacing: 1.05f);
    public static readonly TextStyle Caption = new(28, FontWeight.Black, Palette.Cream, MinSize: Smallest);
    public static readonly TextStyle Number = new(72, FontWeight.Black, Palette.Ink);
    public static readonly TextStyle Button = new(52, FontWeight.Black, Color.White, MinSize: 28);
    public static readonly TextStyle OnDark = new(36, FontWeight.Black, Color.White, "Kit_Shadow");

    static KitText() => Register();

    static bool registered;

    /// <summary>Registers the kit's outline materials and named styles, once.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        TextMaterials.Register("Kit_Edge_Ink", new TextMaterial { Outline = Palette.Ink, OutlineWidth = 0.09f, Shadow = Palette.Ink.WithAlpha(0.6f), ShadowOffset = new(0, 0.07f) });
        TextMaterials.Register("Kit_Shadow", new TextMaterial { Shadow = Palette.Dim.WithAlpha(0.35f), ShadowOffset = new(0, 0.05f), ShadowBlur = 0.04f });
        // Neither outline nor shadow: what a theme names for a caption that stands plain on its button.
        TextMaterials.Register("Kit_Plain", TextMaterial.Plain);
        foreach (var tone in Enum.GetValues<Tone>())
            TextMaterials.Register(EdgeOf(tone), new TextMaterial
            {
                Outline = Tones.TextEdge(tone),
                OutlineWidth = 0.1f,
                Shadow = Tones.TextEdge(tone).WithAlpha(0.8f),
                ShadowOffset = new(0, 0.08f),
            });
        TextStyles.Register("Title", Title);
        TextStyles.Register("Heading", Heading);
        TextStyles.Register("Body", Body);
        TextStyles.Register("Caption", Caption);
        TextStyles.Register("Number", Number);
        TextStyles.Register("Button", Button);
        TextStyles.Register("OnDark", OnDark);
    }

    /// <summary>The outline material for text on a tone's colour.</summary>
    public static string EdgeOf(Tone tone) => "Kit_Edge_" + tone;
}
