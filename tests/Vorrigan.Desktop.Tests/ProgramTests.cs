/*
 * Runs the desktop program's Main in-process with command-line arguments and checks the exit code:
 * 2 for a refused start, 0 once the icon is written. xUnit builds a new instance of the class for
 * each test, so each one gets its own temporary folder, which Dispose deletes. Two tests also call
 * DataFolderStart.Open directly, to read the refusal text that an exit code cannot carry.
 */
namespace Vorrigan.Desktop.Tests;

public class ProgramTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-program-").FullName;

    [Fact]
    public void A_headless_run_cannot_take_a_screenshot_and_says_so()
    {
        var shot = Path.Combine(folder, "last.png");
        Assert.Equal(2, Program.Main(["--headless", "--frames", "3", "--screenshot", shot, "--data-dir", folder]));
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public void A_second_run_on_a_data_folder_in_use_is_turned_away()
    {
        // Held until the test ends, so that both Main and DataFolderStart.Open below meet a folder
        // already in use.
        using var held = Vorrigan.Engine.Storage.DataFolder.Open(folder);
        Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--data-dir", folder]));
        // A refused run must leave no log behind in a folder that another run holds.
        Assert.False(File.Exists(Path.Combine(folder, "vorrigan.log")));
        var opened = DataFolderStart.Open(folder, "/unused");
        Assert.Equal($"Vorrigan is already running with the data folder {folder}.", opened.Refusal);
    }

    [Fact]
    public void A_chosen_folder_that_cannot_be_used_is_refused_and_the_default_one_runs_without_saving()
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--data-dir", ""]));
        Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--data-dir", file]));

        var chosen = DataFolderStart.Open(file, "/unused");
        Assert.StartsWith("The data folder cannot be used: ", chosen.Refusal);
        Assert.DoesNotContain('\n', chosen.Refusal!);
        // Null means no folder was chosen, so the second argument is tried as the default. Failing
        // there gives no refusal and no folder, only the reason in CannotSave.
        var byDefault = DataFolderStart.Open(null, file);
        Assert.Null(byDefault.Refusal);
        Assert.Null(byDefault.Folder);
        Assert.Contains("is a file, not a folder", byDefault.CannotSave);
    }

    [Fact]
    public void The_icon_is_written_as_a_square_png_for_the_desktop_entry()
    {
        var icon = Path.Combine(folder, "icons", "vorrigan.png");
        Assert.Equal(0, Program.Main(["--write-icon", icon]));
        Assert.Equal((256, 256), PngSize(File.ReadAllBytes(icon)));
    }

    [Theory]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--window", "wide")]
    [InlineData("--level", "0")]
    [InlineData("--level", "11")]
    [InlineData("--input", "/nonexistent/keys.txt")]
    public void A_bad_start_is_refused_before_anything_runs(string option, string value)
    {
        Assert.Equal(2, Program.Main(["--headless", option, value, "--frames", "1", "--data-dir", folder]));
    }

    /// <summary>A PNG's width and height, from its header chunk (big-endian).</summary>
    static (int, int) PngSize(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // The 8-byte signature, the chunk's length and its type fill bytes 0 to 15. A side of 256
        // is stored as 00 00 01 00, so only the byte shifted by 8 counts.
        return (png[16] << 24 | png[17] << 16 | png[18] << 8 | png[19], png[20] << 24 | png[21] << 16 | png[22] << 8 | png[23]);
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
