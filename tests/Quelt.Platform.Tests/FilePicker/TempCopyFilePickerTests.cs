/*
 * Checks that the picker hands its caller a copy in the temp folder, and null when there is
 * nothing to copy. ScriptedDialog takes the place of the system's dialog and holds the callback
 * until a test calls Answer, so the busy time in between can be examined. The static temp folder
 * points into a fresh folder during each test and is put back afterwards.
 */
using Quelt.Platform.FilePicker;

namespace Quelt.Platform.Tests.FilePicker;

[Collection("engine")]
public sealed class TempCopyFilePickerTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("quelt-picker-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this keeps the folder from before
    /// the redirection.
    /// </summary>
    readonly string oldTemp = AppPaths.TempFolder;
    readonly ScriptedDialog dialog = new();

    public TempCopyFilePickerTests() => AppPaths.TempFolder = Path.Combine(root, "temp");

    public void Dispose()
    {
        AppPaths.TempFolder = oldTemp;
        Directory.Delete(root, true);
    }

    [Fact]
    public void A_pick_answers_a_temporary_copy_of_the_chosen_file_and_a_second_pick_waits_for_the_first()
    {
        var original = Path.Combine(root, "me.png");
        File.WriteAllBytes(original, [1, 2, 3]);
        var picker = new TempCopyFilePicker(() => dialog);
        var answers = new List<string?>();
        picker.PickFile(["image/png", "image/jpeg"], answers.Add);
        Assert.True(picker.IsBusy);
        // A pick made while another is pending never reaches the dialog: the filter below is still
        // "png;jpeg", not "png", and just one answer arrives.
        picker.PickFile(["image/png"], answers.Add);
        Assert.Equal("Pictures", dialog.Filters!.Single().Name);
        Assert.Equal("png;jpeg", dialog.Filters!.Single().Pattern);

        dialog.Answer(original);
        var copy = Assert.Single(answers)!;
        Assert.False(picker.IsBusy);
        Assert.StartsWith(AppPaths.TempFolder, copy);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(copy));
        File.Delete(copy);
        Assert.True(File.Exists(original), "the caller deletes the copy, never the original");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("/no/such/file.png")]
    public void A_cancelled_or_unreadable_pick_answers_no_path(string? chosen)
    {
        var picker = new TempCopyFilePicker(() => dialog);
        // The starting value tells an answer of null from no answer at all.
        string? answer = "unset";
        picker.PickFile(["image/png"], a => answer = a);
        dialog.Answer(chosen);
        Assert.Null(answer);
        Assert.False(picker.IsBusy);
    }

    sealed class ScriptedDialog : IFileDialog
    {
        Action<string?>? pending;

        public IReadOnlyList<FileFilter>? Filters { get; private set; }

        public void OpenFile(IReadOnlyList<FileFilter> filters, Action<string?> answer)
        {
            Filters = filters;
            pending = answer;
        }

        /// <summary>
        /// Needs an earlier OpenFile, which stores the callback.
        /// </summary>
        public void Answer(string? path) => pending!(path);
    }
}
