namespace Quelt.Bingo.Foundation;

/// <summary>Shows a short message over the game; works whether or not the "Toast" module was started.</summary>
public static class Toast
{
    public static void ShowToast(string toastText) => QueltDeviceUtils.ShowNativeToast(toastText);
}
