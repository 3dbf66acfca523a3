/*
 * Checks how raw desktop input and sound are converted for the engine: mouse buttons to touch
 * pointers, device codes to keys, and float samples to 16-bit PCM. The pointer tests reuse one
 * PointerMapping across calls because it remembers where a press began, and clear the list between
 * calls so that each check sees one call's output.
 */
using System.Numerics;
using Vorrigan.Desktop.Devices;
using Vorrigan.Engine.Input;

namespace Vorrigan.Desktop.Tests;

public class DeviceMappingTests
{
    [Fact]
    public void The_left_button_is_finger_zero_measured_from_the_bottom_left()
    {
        var map = new PointerMapping();
        var pointers = new List<PointerState>();
        // The mouse counts Y from the top, the engine from the bottom: 720 - 20 = 700.
        map.Map(new Vector2(100, 20), 720, left: true, right: false, middle: false, pointers);
        Assert.Equal([new PointerState(0, new Vector2(100, 700), true)], pointers);
        pointers.Clear();
        map.Map(new Vector2(100, 20), 720, left: false, right: false, middle: false, pointers);
        Assert.Equal([new PointerState(0, new Vector2(100, 700), false)], pointers);
    }

    [Fact]
    public void The_right_button_pinches_about_where_it_was_pressed()
    {
        var map = new PointerMapping();
        var pointers = new List<PointerState>();
        map.Map(new Vector2(640, 360), 720, false, true, false, pointers);
        pointers.Clear();
        // The second finger mirrors the cursor about the press point: 2 * 640 - 700 = 580.
        map.Map(new Vector2(700, 360), 720, false, true, false, pointers);
        Assert.Equal(2, pointers.Count);
        Assert.Equal(new Vector2(700, 360), pointers[0].position);
        Assert.Equal(new Vector2(580, 360), pointers[1].position);
        Assert.True(pointers[0].down && pointers[1].down);
        pointers.Clear();
        map.Map(new Vector2(700, 360), 720, false, false, false, pointers);
        Assert.DoesNotContain(pointers, p => p.id == 1);
        // A new press pinches about its own point.
        pointers.Clear();
        // On the first call the cursor is the press point, so both fingers coincide.
        map.Map(new Vector2(100, 100), 720, false, true, false, pointers);
        Assert.Equal(pointers[0].position, pointers[1].position);
    }

    [Fact]
    public void Every_mapped_key_comes_back_from_its_device_code()
    {
        foreach (var (key, device) in KeyMap.Keys)
            Assert.Equal(key, KeyMap.FromDevice((int)device));
        Assert.Equal(KeyCode.None, KeyMap.FromDevice(348)); // a key the game has no use for
    }

    [Fact]
    public void Samples_become_16_bit_pcm_clamped_and_without_nan()
    {
        // The scale is symmetric, so -1 gives -32767; 3 and -7 clamp, and NaN becomes silence.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767, 0 }, PcmConverter.ToPcm16([0f, 1f, -1f, 0.5f, 3f, -7f, float.NaN]));
    }
}
