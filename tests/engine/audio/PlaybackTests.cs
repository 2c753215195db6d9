/*
 * Tests the timing of sound and video and the samples that the mixer produces. The driver moves
 * time on, so lengths are measured on its clock; only the mixer test turns output on and pulls
 * samples itself. All tests use the same half-second tone, from which the expected times, cycle
 * counts and peaks follow.
 */
using Orvane.Content;
using Orvane.Dev;
using SkiaSharp;

namespace Orvane.Tests.Engine;

public sealed class PlaybackTests : IDisposable
{
    /// <summary>Half a second of 440 Hz at half of full scale, sampled at 24 kHz.</summary>
    static readonly byte[] ToneFile = File.ReadAllBytes(Path.Combine(Repository.Root, "tests/engine/audio/tone.ogg"));

    readonly Driver driver = new(DriverOptions.Empty);
    readonly AudioClip tone = AudioClip.Decode("Sounds/tone.ogg", ToneFile);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void AChannelKeepsTimeWithoutADevice()
    {
        var channel = new Node("Channel").Add(new AudioChannel { Clip = tone });
        // With game time at a standstill, the channel still has to play on in real time.
        Time.Scale = 0;
        channel.Play();
        driver.Wait(0.3f);
        channel.Pause();
        driver.Wait(5);
        Assert.False(channel.IsPlaying);
        channel.Play();
        // Of the 0.5 seconds, 0.3 were played before the pause and the 5 seconds of pause do not
        // count, so 0.2 remain.
        Assert.Equal(0.2, SecondsUntilSilent(channel), 0.02);

        channel.Pitch = 2;
        channel.PlayOneShot(tone);
        // At pitch 2 the half second passes in 0.25.
        Assert.Equal(0.25, SecondsUntilSilent(channel), 0.02);

        channel.Loop = true;
        channel.Play();
        driver.Wait(10);
        Assert.True(channel.IsPlaying);
    }

    /// <summary>
    /// Cycles are frequency times sounding time: 440 Hz for 0.5 seconds gives 220, and pitch 2
    /// gives 880 Hz for 0.25 seconds, again 220. A loop fills the whole second, giving 440 or 880.
    /// The peak is 0.5 times the volume.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 220, 0.5)]
    [InlineData(2, 0.5, false, 220, 0.25)]
    [InlineData(1, 1, true, 440, 0.5)]
    [InlineData(2, 1, true, 880, 0.5)]
    public void TheMixerResamplesScalesAndLoops(float pitch, float volume, bool loop, int cycles, float peak)
    {
        var mixer = driver.World.Service<Mixer>();
        mixer.HasOutput = true;
        var channel = new Node("Channel").Add(new AudioChannel { Clip = tone, Pitch = pitch, Volume = volume, Loop = loop });
        channel.Play();
        var second = new Vector2[Mixer.Rate];

        mixer.Mix(second);
        Assert.Equal(peak, second.Max(frame => frame.Y), 0.04);
        // Counts the rises through half the peak, one for each cycle. This reads X where the peak
        // was read from Y, so both channels are tested.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First.X < peak / 2 && pair.Second.X >= peak / 2), cycles - 2, cycles + 2);

        channel.Stop();
        // The first 64 frames after the stop are not judged, as the next Mix overwrites them; from
        // there on the output must be exactly zero.
        mixer.Mix(second.AsSpan(0, 64));
        mixer.Mix(second);
        Assert.Equal(0, second.Max(frame => frame.Length()));
    }

    [Fact]
    public void AVideoPreparesPausesEndsAndLoops()
    {
        var screen = new Node("Screen") { Size = new Vector2(100) };
        screen.Add<Picture>();
        var player = screen.Add(new VideoPlayer { Clip = Video(SKColors.Red, SKColors.Lime, SKColors.Blue) });
        var ends = 0;
        player.Prepared += prepared => prepared.Play();
        player.Ended += _ => ends++;

        player.Prepare();
        // Frames last 0.2 seconds each, so 0.3 falls in the second one, lime, and the pause must
        // hold it there.
        driver.Wait(0.3f);
        player.Pause();
        driver.Wait(5);
        Assert.Equal((SKColors.Lime, 0), (Centre(), ends));

        player.Play();
        driver.Wait(5);
        Assert.Equal((SKColors.Blue, 1, false), (Centre(), ends, player.IsPlaying));

        player.Loop = true;
        player.Play();
        // A round takes 0.6 seconds, so 1.3 is two rounds and 0.1 into the third: red again, with
        // two more ends. The sound was started once for the first run and three times while
        // looping, which makes four; resuming after the pause adds none.
        driver.Wait(1.3f);
        Assert.Equal((SKColors.Red, 3), (Centre(), ends));
        Assert.Equal(4, driver.Heard.Count);

        player.Stop();
        Assert.Equal(SKColors.Black, Centre());
    }

    /// <summary>
    /// Packs one frame for each colour and the tone into an archive that is decoded as a clip.
    /// Lossless encoding keeps the colours exact for the comparisons.
    /// </summary>
    static VideoClip Video(params SKColor[] colours)
    {
        // The list is needed: a lazy query would make new bitmaps each time it is read, and the
        // disposal below would miss the encoded ones.
        var frames = colours.Select(colour =>
        {
            var bitmap = new SKBitmap(16, 16);
            bitmap.Erase(colour);
            return bitmap;
        }).ToList();
        using var webp = SKWebpEncoder.EncodeAnimated(
            [.. frames.Select(frame => new SKWebpEncoderFrame(frame, TimeSpan.FromSeconds(0.2)))], new(SKWebpEncoderCompression.Lossless, 100))!;
        frames.ForEach(frame => frame.Dispose());
        return VideoClip.Decode("clip.mp4", Archive.Of([("video.webp", webp.ToArray()), ("audio.ogg", ToneFile)]));
    }

    SKColor Centre()
    {
        using var frame = driver.Draw();
        using var pixels = frame.PeekPixels();
        return pixels.GetPixelColor(pixels.Width / 2, pixels.Height / 2);
    }

    /// <summary>
    /// Measures on the real clock, which runs on while Time.Scale is 0.
    /// </summary>
    double SecondsUntilSilent(AudioChannel channel)
    {
        var start = Time.Real;
        driver.Until(() => !channel.IsPlaying);
        return Time.Real - start;
    }
}
