namespace Vorrigan.Desktop.Tests;

public class ProgramTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-program-").FullName;

    [Fact]
    public void A_headless_run_saves_its_last_frame_at_the_window_size()
    {
        var shot = Path.Combine(folder, "shots", "last.png");
        int code = Program.Main(["--headless", "--window", "640x360", "--frames", "3", "--screenshot", shot, "--data-dir", folder]);
        Assert.Equal(0, code);
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // The header chunk's width and height, big-endian.
        Assert.Equal(640, png[16] << 24 | png[17] << 16 | png[18] << 8 | png[19]);
        Assert.Equal(360, png[20] << 24 | png[21] << 16 | png[22] << 8 | png[23]);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(shot)!, "*.part"));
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

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
