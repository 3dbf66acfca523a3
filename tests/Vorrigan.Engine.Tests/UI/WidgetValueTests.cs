/*
 * Checks the values that widgets hold: an image's fill amount and a toggle's on state. The fill
 * tests need just an engine context, because they write and read a property, while the toggle test
 * needs a host with a canvas to deliver clicks.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.UI;

public class WidgetValueTests
{
    /// <summary>
    /// Out-of-range writes clamp to the nearer end, and infinity does too. NaN has no nearer end
    /// and must read back as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.04f, 0f)]
    [InlineData(-1000f, 0f)]
    [InlineData(1.2f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsKeptWithinZeroAndOne(float written, float read)
    {
        using var engine = new EngineContext(new EngineOptions { EchoLogToStderr = false });
        var life = new GameObject("Life", isUi: true).AddComponent<Image>();
        life.fillAmount = written;
        Assert.Equal(read, life.fillAmount);
    }

    [Fact]
    public void BitesFromAFullBarReachExactlyZero()
    {
        using var engine = new EngineContext(new EngineOptions { EchoLogToStderr = false });
        var life = new GameObject("Life", isUi: true).AddComponent<Image>();
        // Repeated subtraction of 0.1f gathers rounding error, so ten bites need not land on zero.
        // The eleventh goes past it, and the clamp makes the result exactly 0.
        for (int i = 0; i < 11; i++) life.fillAmount -= 0.1f;
        Assert.Equal(0f, life.fillAmount);
    }

    [Fact]
    public void AToggleFlipsOnClickAndReportsTheNewValue()
    {
        using var host = new HeadlessHost();
        Toggle? toggle = null;
        Image? check = null;
        var values = new List<bool>();
        host.Load("S", _ =>
        {
            var bg = Widgets.Panel("Music", Widgets.Canvas(), new Vector2(100, 100), new Vector2(60, 60));
            // The mark lies over the middle of its background, so while it shows, a press there
            // must still reach the toggle on its parent.
            check = Widgets.Panel("Check", bg.gameObject, new Vector2(10, 10), new Vector2(40, 40));
            toggle = bg.gameObject.AddComponent<Toggle>();
            toggle.graphic = check;
            toggle.onValueChanged.AddListener(values.Add);
        });

        host.Click("Music");
        Assert.False(toggle!.isOn);
        Assert.False(check!.enabled);
        host.Click("Music"); // lands on the background: the check mark is off and takes no press
        Assert.True(toggle.isOn);
        Assert.Equal([false, true], values);

        // Neither the silent set nor the click on a non-interactable toggle may add to the list,
        // so it still holds the two earlier values.
        toggle.SetIsOnWithoutNotify(false);
        toggle.interactable = false;
        host.Click("Music");
        Assert.False(toggle.isOn);
        Assert.Equal([false, true], values);
    }
}
