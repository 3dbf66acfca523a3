using Vorrigan.Game.Content.Models;

namespace Vorrigan.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = LaunchOptions.Parse(["--scene", "MainScene", "--level", "3", "--animal", "2", "--no-ads", "--data-dir", "/tmp/d",
            "--window", "1600x900", "--fullscreen", "--frames", "120", "--screenshot", "out.png", "--autoplay"], TextWriter.Null)!;
        Assert.Equal("MainScene", o.Scene);
        Assert.Equal(3, o.Level);
        Assert.Equal(2, o.Animal);
        Assert.True(o.NoAds && o.Fullscreen && o.Autoplay);
        Assert.False(o.Headless);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal((1600, 900), o.Window);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out.png", o.Screenshot);
    }

    [Theory]
    [InlineData("--level", "10")]
    [InlineData("--animal", "-1")]
    [InlineData("--frames", "0")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "100x100")]
    [InlineData("--scene")]
    [InlineData("--bogus")]
    public void A_wrong_command_line_is_refused_with_a_reason(params string[] args)
    {
        var errors = new StringWriter();
        Assert.Null(LaunchOptions.Parse(args, errors));
        Assert.Contains(args[0], errors.ToString());
    }
}
