using Orvane.Dev;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class SoundTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.SignedIn());

    public void Dispose() => driver.Dispose();

    static SoundManager Sound => SoundManager.Instance;

    static AudioChannel Channel(kTAG tag) => UtilManager.Instance.FindObject<AudioChannel>(tag)!;

    /// <summary>What each voice channel plays, in the order they were registered; "-" for a free one.</summary>
    static string Voices() => string.Join(" ", new[] { kTAG.AudioSourceForVoice, kTAG.AudioSourceForVoice2, kTAG.AudioSourceForVoice3 }
        .Select(tag => Channel(tag) is { IsPlaying: true, Clip: { } clip } ? clip.Name : "-"));

    /// <summary>A voice takes the last free channel; once all three are busy, it cuts into the first; without overlap it stands alone on the last.</summary>
    [Fact]
    public void AVoiceTakesTheLastFreeChannelAndCutsIntoTheFirstWhenAllAreBusy()
    {
        Assert.True(Sound.PlayVoice(kBUNDLE.Sounds, "Battle_02_001", isCanOverlap: true) > 0);
        Sound.PlayVoice(kBUNDLE.Sounds, "Battle_02_002", isCanOverlap: true);
        Sound.PlayVoice(kBUNDLE.Sounds, "Battle_02_003", isCanOverlap: true);
        Assert.Equal("Battle_02_003 Battle_02_002 Battle_02_001", Voices());

        Sound.PlayVoice(kBUNDLE.Sounds, "Battle_02_004", isCanOverlap: true);
        Assert.Equal("Battle_02_004 Battle_02_002 Battle_02_001", Voices());

        Sound.PlayVoice(kBUNDLE.Sounds, "Battle_02_006", isCanOverlap: false);
        Assert.Equal("- - Battle_02_006", Voices());
    }

    /// <summary>A muted effect channel plays nothing and keeps its volume; an unmuted one keeps the volume last asked for.</summary>
    [Fact]
    public void AMutedEffectChannelPlaysNothingAndTakesNoVolume()
    {
        var effects = Channel(kTAG.AudioSourceForEffect);
        Sound.SetEffectVolume(0);
        Sound.PlayEffect(kBUNDLE.Sounds, kSOUND.BUTTON_CLICK, 0.5f);
        Assert.False(effects.IsPlaying);
        Assert.Equal(0, Sound.GetEffectVolume());

        Sound.SetEffectVolume(1);
        Sound.PlayEffect(kBUNDLE.Sounds, kSOUND.BUTTON_CLICK, 0.5f);
        Assert.True(effects.IsPlaying);
        Sound.PlayEffect(kBUNDLE.Sounds, kSOUND.BUTTON_CLICK);
        Assert.Equal(0.5f, Sound.GetEffectVolume());
    }

    /// <summary>Asked for the music that plays, the channel plays on; paused, it starts that music over; stopping leaves a paused one as it is.</summary>
    [Fact]
    public void TheMusicPlaysOnWhenItIsAskedForAgainAndStartsOverAfterAPause()
    {
        var music = Channel(kTAG.AudioSourceForBGM);
        Sound.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        driver.Wait(1);
        var playedFor = music.Position;
        Sound.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        Assert.True(music.Position >= playedFor);

        Sound.PauseBGM();
        Sound.StopBGM();
        Assert.Equal((false, nameof(kSOUND.LOBBY)), (music.IsPlaying, music.Clip?.Name));
        Sound.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        Assert.True(music.IsPlaying);
        Assert.True(music.Position < playedFor / 2);
    }

    /// <summary>At start each channel takes its stored volume, or none when it is muted; the story effects keep their own.</summary>
    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0)]
    public void TheStartSetsTheStoredVolumesAndSilencesTheMutedOnes(bool isMuted, float effects)
    {
        using var booted = new Driver(new DriverOptions());
        var story = Channel(kTAG.AudioSourceForStoryEffect).Volume;
        var config = DataManager.Instance.ConfigData;
        (config.SFX_VOLUMN, config.IS_MUTE_SFX, config.IS_MUTE_BGM, config.IS_MUTE_VOICE) = (0.8f, isMuted, true, true);
        DataManager.Instance.SaveConfigData();
        booted.Restart();

        Assert.Equal((effects, 0f, 0f, story), (Sound.GetEffectVolume(), Sound.GetBGMVolume(), Channel(kTAG.AudioSourceForVoice3).Volume, Channel(kTAG.AudioSourceForStoryEffect).Volume));
    }
}
