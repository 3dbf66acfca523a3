/*
 * Checks the command line from raw arguments to options. Parse returns the options, or null after
 * writing one line of explanation to the given writer. Requests such as help or completion parse
 * successfully but are marked as answering themselves, and their text comes only when Answer is
 * called with a writer.
 */
namespace Vorrigan.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Errors go to TextWriter.Null, so a refused line would show up as a null reference on the
        // first assertion.
        var o = LaunchOptions.Parse(["--scene", "MainScene", "--level", "3", "--animal", "tiger", "--no-ads", "--data-dir", "/tmp/d",
            "--window", "1600x900", "--fullscreen", "--frames", "120", "--screenshot", "out.png", "--autoplay"], TextWriter.Null)!;
        Assert.Equal("MainScene", o.Scene);
        // Players count from one and the code from zero: level 3 is index 2, and tiger, the third
        // animal, is index 2 as well.
        Assert.Equal(2, o.LevelIndex);
        Assert.Equal(2, o.AnimalIndex);
        Assert.True(o.NoAds && o.Fullscreen && o.Autoplay);
        Assert.False(o.Headless || o.AnswersItself);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal((1600, 900), o.Window);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out.png", o.Screenshot);
    }

    /// <summary>
    /// Covers both ends of the level range, and names as well as numbers for animals; "Panther"
    /// shows that case does not matter.
    /// </summary>
    [Theory]
    [InlineData("--level", "1", 0)]
    [InlineData("--level", "10", 9)]
    [InlineData("--animal", "wolf", 0)]
    [InlineData("--animal", "Panther", 1)]
    [InlineData("--animal", "1", 0)]
    [InlineData("--animal", "3", 2)]
    public void Levels_and_animals_are_numbered_from_one_and_animals_named_as_the_shop_shows_them(string option, string value, int index)
    {
        var o = LaunchOptions.Parse([option, value], TextWriter.Null)!;
        Assert.Equal(index, option == "--level" ? o.LevelIndex : o.AnimalIndex);
    }

    /// <summary>
    /// Besides values out of range, 100x100 is refused although its form is right. A near miss such
    /// as --levle earns a suggestion, while --bogus resembles nothing and gets none.
    /// </summary>
    [Theory]
    [InlineData("--level 0", "--level takes a level from 1 to 10, not '0'.")]
    [InlineData("--level 11", "--level takes a level from 1 to 10, not '11'.")]
    [InlineData("--animal 0", "--animal takes wolf, panther, tiger or a number from 1 to 3, not '0'.")]
    [InlineData("--animal lion", "--animal takes wolf, panther, tiger or a number from 1 to 3, not 'lion'.")]
    [InlineData("--frames 0", "--frames takes a number of frames from 1 up, not '0'.")]
    [InlineData("--window 1280", "--window takes WIDTHxHEIGHT such as 1280x720, not '1280'.")]
    [InlineData("--window 100x100", "--window takes WIDTHxHEIGHT such as 1280x720, not '100x100'.")]
    [InlineData("--levle 3", "Unknown option '--levle'. Did you mean --level? Try --help.")]
    [InlineData("--fulscreen", "Unknown option '--fulscreen'. Did you mean --fullscreen? Try --help.")]
    [InlineData("--bogus", "Unknown option '--bogus'. Try --help.")]
    public void A_wrong_command_line_is_refused_in_one_line_that_says_why(string line, string expected)
    {
        var errors = new StringWriter();
        Assert.Null(LaunchOptions.Parse(line.Split(' '), errors));
        // Comparing the whole output, line ending included, also rules out any extra text such as
        // a usage listing.
        Assert.Equal(expected + Environment.NewLine, errors.ToString());
    }

    /// <summary>
    /// Both levels in the second case are valid by themselves, so only the repetition can cause the
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData("--scene")]
    [InlineData("--level", "2", "--level", "3")]
    public void A_missing_or_doubled_value_is_one_line_naming_the_option(params string[] args)
    {
        var errors = new StringWriter();
        Assert.Null(LaunchOptions.Parse(args, errors));
        Assert.Contains(args[0], errors.ToString());
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Help_lists_every_option_and_completion_offers_the_animals()
    {
        var help = new StringWriter();
        var o = LaunchOptions.Parse(["--help"], TextWriter.Null)!;
        Assert.True(o.AnswersItself);
        // Zero is the result for a request answered successfully.
        Assert.Equal(0, o.Answer(help));
        foreach (var name in new[] { "--level <N>", "1-10", "--animal", "--headless", "--screenshot", "--window" })
            Assert.Contains(name, help.ToString());

        var words = new StringWriter();
        const string line = "Vorrigan --animal ";
        // The number in the brackets is the cursor's position, here the end of the line after the
        // space, so a value for --animal is being asked for.
        LaunchOptions.Parse([$"[suggest:{line.Length}]", line], TextWriter.Null)!.Answer(words);
        // The words come in alphabetical order, not in index order; trimming removes a carriage
        // return where line endings have one.
        Assert.Equal(["panther", "tiger", "wolf"], words.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
