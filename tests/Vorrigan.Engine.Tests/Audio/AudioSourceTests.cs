/*
 * Checks AudioSource and AudioListener against a recorder that stands behind the headless host.
 * Source loads one speaker, lets the test configure it, and runs a frame before handing it over.
 * The tests then play, stop or switch the source and read what the recorder logged: the history of
 * plays, and the volume at which a voice is currently heard. The two synthesised clips are shared,
 * and their lengths decide when a one-shot runs out.
 */
using System.Numerics;
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Audio;

public class AudioSourceTests
{
    static readonly AudioClip Beep = ClipSynth.Tone("Beep", 440, 0.5f);
    static readonly AudioClip Music = ClipSynth.Tone("Music", 220, 2f);

    static (HeadlessHost, AudioSource) Source(Action<AudioSource>? wire = null)
    {
        var host = new HeadlessHost();
        AudioSource? s = null;
        host.Load("S", _ =>
        {
            s = new GameObject("Speaker").AddComponent<AudioSource>();
            // Wiring happens inside the load, before the first frame, so settings such as
            // playOnAwake are in place when the source first runs.
            wire?.Invoke(s);
        });
        host.Frame();
        return (host, s!);
    }

    [Fact]
    public void APlayIsRecordedWithTheSourceAndListenerVolumes()
    {
        var (host, s) = Source();
        using var _ = host;
        AudioListener.volume = 0.8f;
        s.clip = Beep;
        s.volume = 0.5f;
        s.Play();

        var played = Assert.Single(host.Backend.Recorder.History);
        // Source volume and listener volume are recorded separately; Heard is their product, 0.5 *
        // 0.8 = 0.4.
        Assert.Equal(("Beep", 0.5f, false, 0.8f), (played.Clip, played.Volume, played.Loop, played.MasterVolume));
        Assert.Equal(0.4f, played.Heard, 5);
        Assert.Null(played.Position);
    }

    [Fact]
    public void VolumeMuteAndListenerVolumeChangeWhatAPlayingVoiceSoundsLike()
    {
        var (host, s) = Source(s => { s.clip = Music; s.loop = true; });
        using var _ = host;
        var rec = host.Backend.Recorder;
        s.Play();
        // This works as a handle only because exactly one play has been recorded, giving 1.
        int voice = rec.History.Count; // handles count up from 1
        s.volume = 1.5f;
        // Volume is clamped to 1 when set, so reading it back gives 1 rather than 1.5.
        Assert.Equal(1f, s.volume);
        Assert.Equal(1f, rec.HeardVolume(voice));
        s.mute = true;
        Assert.Equal(0f, rec.HeardVolume(voice));
        s.mute = false;
        s.volume = 0.6f;
        AudioListener.volume = 0.5f;
        // The playing voice follows both later changes: 0.6 * 0.5 = 0.3.
        Assert.Equal(0.3f, rec.HeardVolume(voice), 5);
        AudioListener.volume = -2f;
        Assert.Equal(0f, AudioListener.volume);
    }

    [Fact]
    public void AOneShotRunsOutALoopDoesNotAndStopOrSwitchingOffEndsIt()
    {
        var (host, s) = Source(s => s.clip = Beep);
        using var _ = host;
        s.Play();
        Assert.True(s.isPlaying);
        // Beep lasts 0.5 seconds, so 0.6 takes a single play past its end.
        host.Seconds(0.6f);
        Assert.False(s.isPlaying);

        s.loop = true;
        s.Play();
        // Three seconds is six times the length of Beep, so only looping can keep it playing.
        host.Seconds(3f);
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.False(s.isPlaying);

        s.Play();
        s.enabled = false;
        Assert.False(s.isPlaying);
        Assert.False(host.Backend.Recorder.IsPlayingClip("Beep"));
    }

    [Fact]
    public void PlayOnAwakeStartsWhenTheSourceFirstRunsAndAgainWhenSwitchedBackOn()
    {
        var (host, s) = Source(s => { s.clip = Music; s.loop = true; s.playOnAwake = true; });
        using var _ = host;
        Assert.True(s.isPlaying);
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        // Reactivation starts a new play instead of resuming the old voice, hence two entries.
        Assert.Equal(2, host.Backend.Recorder.CountPlayed("Music"));
    }

    [Fact]
    public void ASwitchedOffSourcePlaysNothingAndSaysSoOnce()
    {
        var (host, s) = Source(s => s.clip = Beep);
        using var _ = host;
        s.enabled = false;
        s.Play();
        s.PlayOneShot(Music);
        s.Play();
        Assert.Empty(host.Backend.Recorder.History);
        // Three refused calls, through two different methods, share a single log entry.
        Assert.Single(host.Log.Entries, e => e.Message.Contains("switched-off audio source on 'Speaker'"));
    }

    [Fact]
    public void OneShotsAndClipsAtAPointAreRecordedWithTheirVolumeAndPlace()
    {
        var (host, s) = Source(s => { s.clip = Music; s.volume = 0.5f; });
        using var _ = host;
        s.Play();
        s.PlayOneShot(Beep, 0.5f);
        AudioSource.PlayClipAtPoint(Beep, new Vector3(1, 2, 3), 3f);
        // A null clip is ignored without an exception and leaves no entry, which is why the
        // history holds three plays and not four.
        AudioSource.PlayClipAtPoint(null, Vector3.Zero);

        var h = host.Backend.Recorder.History;
        Assert.Equal(3, h.Count);
        // The one-shot's scale multiplies the source volume: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, h[1].Volume, 5);
        Assert.True(s.isPlaying); // the one-shot plays over the source's own clip
        // The requested volume of 3 is clamped to 1.
        Assert.Equal((1f, new Vector3(1, 2, 3)), (h[2].Volume, h[2].Position!.Value));
    }
}
