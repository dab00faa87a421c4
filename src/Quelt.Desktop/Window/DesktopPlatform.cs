using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Quelt.Platform.FilePicker;
using Quelt.Platform.Notifications;
using Quelt.Platform.Share;
using SDL;
using static SDL.SDL3;

namespace Quelt.Desktop.Window;

/// <summary>
/// The system's services that only the window can reach through SDL: the clipboard, the open-file dialog, and the taskbar's call for attention when a notification arrives
/// in the background (the notification itself shows in the window, which draws once more for it).
/// </summary>
public static unsafe class DesktopPlatform
{
    static SDL_Window* window;
    static Action? redraw;

    public static void Install(SDL_Window* host, Action redrawWhileAway)
    {
        window = host;
        redraw = redrawWhileAway;
        ShareServices.Clipboard = new Clipboard();
        FilePickerServices.Dialog = new FileDialog();
        NotificationPresenters.Current = new AttentionPresenter(new NotificationCard.Presenter());
    }

    sealed class Clipboard : IClipboard
    {
        public void SetText(string text) => SDL_SetClipboardText(text);
    }

    sealed class AttentionPresenter(INotificationPresenter inner) : INotificationPresenter
    {
        public void Present(int id, string title, string text, Action clicked)
        {
            inner.Present(id, title, text, clicked);
            if (window != null) SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
            redraw?.Invoke();
        }

        public void Withdraw(int id) => inner.Withdraw(id);
    }

    /// <summary>
    /// The system's open-file dialog; its answer may come on another thread and is handed to the main loop. Where
    /// the system cannot show one (no desktop portal or dialog tool), the sheet in the window takes its place, so the
    /// button that asked is never dead.
    /// </summary>
    sealed class FileDialog : IFileDialog
    {
        // The filters must stay valid until SDL answers; they are freed with the answer.
        static readonly Dictionary<int, (IReadOnlyList<FileFilter> Filters, Action<string?> Answer, List<IntPtr> Memory)> waiting = [];
        static int next;

        public void OpenFile(IReadOnlyList<FileFilter> filters, Action<string?> answer)
        {
            var id = ++next;
            var strings = new List<IntPtr>();
            var native = (SDL_DialogFileFilter*)Marshal.AllocHGlobal(Math.Max(1, filters.Count) * sizeof(SDL_DialogFileFilter));
            strings.Add((IntPtr)native);
            lock (waiting) waiting[id] = (filters, answer, strings);
            for (var i = 0; i < filters.Count; i++)
            {
                native[i].name = Utf8(Quelt.Platform.Share.SheetWords.OfKind(filters[i].Name), strings);
                native[i].pattern = Utf8(filters[i].Pattern, strings);
            }
            SDL_ShowOpenFileDialog(&Answered, id, window, native, filters.Count, (byte*)null, false);
        }

        static byte* Utf8(string text, List<IntPtr> keep)
        {
            var bytes = Encoding.UTF8.GetBytes(text + "\0");
            var p = Marshal.AllocHGlobal(bytes.Length);
            Marshal.Copy(bytes, 0, p, bytes.Length);
            keep.Add(p);
            return (byte*)p;
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Answered(IntPtr userdata, byte** files, int filter)
        {
            // No list at all is a failure to show the dialog; an empty list is a cancel.
            var failed = files == null;
            var path = files != null && files[0] != null ? Marshal.PtrToStringUTF8((IntPtr)files[0]) : null;
            (IReadOnlyList<FileFilter> Filters, Action<string?> Answer, List<IntPtr> Memory) entry;
            lock (waiting)
            {
                if (!waiting.Remove((int)userdata, out entry)) return;
            }
            foreach (var p in entry.Memory) Marshal.FreeHGlobal(p);
            if (failed) MainLoop.Post(() => new PathEntryDialog().OpenFile(entry.Filters, entry.Answer));
            else MainLoop.Post(() => entry.Answer(path));
        }
    }
}
