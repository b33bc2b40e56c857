/*
 * Drives the static QMSoundManager against a FakeAudio backend that records loads, plays, stops
 * and unloads, so no sound device is needed. The constructor resets the game first and then
 * installs the fake, because the manager's mutes, current track and PlayerPrefs keys are static
 * and would carry over between tests. Most tests call the manager directly and end a track by
 * setting isPlaying to false on the fake music source. The city tests instead install a second
 * fake and step a whole city, so that its own start-up and periodic check do the calls.
 */
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Services;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Services;

/// <summary>The sound manager's rules over a recording backend: mutes, the clip cache, the track cycle and the stored keys.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SoundManagerTests
{
    readonly FakeAudio audio;

    public SoundManagerTests()
    {
        GameReset.All();
        audio = FakeAudio.Install();
    }

    [Fact]
    public void EffectsOverlapAndEachIsLoadedOnce()
    {
        QMSoundManager.PlaySound("cheer");
        QMSoundManager.PlaySound("cheer");
        QMSoundManager.PlaySound("Bank", 0.5f);

        Assert.Equal(["cheer", "cheer", "Bank"], audio.played);
        // Three plays but two loads: the second "cheer" comes from the cache.
        Assert.Equal(["Audio/cheer", "Audio/Bank"], audio.loads);
    }

    [Fact]
    public void AMissingEffectIsLookedForOnceAndNeverPlays()
    {
        // The failed lookup has to be remembered as well, so two requests still give one load.
        audio.missing.Add("Audio/nothing");

        QMSoundManager.PlaySound("nothing");
        QMSoundManager.PlaySound("nothing");

        Assert.Equal(["Audio/nothing"], audio.loads);
        Assert.Empty(audio.played);
    }

    [Fact]
    public void MutedEffectsStopAndLoadNothingUntilUnmuted()
    {
        QMSoundManager.Init();
        // Init creates three sources, and the effects play on the last of them.
        var effects = audio.sources[2];

        QMSoundManager.isSFXMuted = true;
        QMSoundManager.PlaySound("woosh");

        // Setting the mute itself stops the effects source; the muted PlaySound then returns
        // before it loads anything.
        Assert.Equal(1, effects.stops);
        Assert.Empty(audio.loads);
        Assert.Equal(1, PlayerPrefs.GetInt("QMSoundManager_IsSFXMuted"));

        QMSoundManager.isSFXMuted = false;
        QMSoundManager.PlaySound("woosh");

        Assert.Equal(["woosh"], audio.played);
        Assert.Equal(0, PlayerPrefs.GetInt("QMSoundManager_IsSFXMuted"));
    }

    [Fact]
    public void MutingMusicStopsItAndUnmutingStartsTheFirstTrack()
    {
        QMSoundManager.PlayMusicTrack(2);

        QMSoundManager.isMusicMuted = true;

        Assert.False(audio.music.isPlaying);
        Assert.Equal(1, PlayerPrefs.GetInt("QMSoundManager_IsMusicMuted"));
        // A track asked for while muted must not replace the clip, so track_2 is still in place.
        QMSoundManager.PlayMusicTrack(1);
        Assert.Equal("track_2", audio.music.clip?.name);

        QMSoundManager.isMusicMuted = false;

        // Unmuting starts over at track 0, neither at track 2 from before the mute nor at track 1
        // asked for during it.
        Assert.Equal(("track_0", true, 0.75f), (audio.music.clip?.name, audio.music.isPlaying, audio.music.volume));
        Assert.Equal((0, 0), (PlayerPrefs.GetInt("QMSoundManager_CurTrack"), PlayerPrefs.GetInt("QMSoundManager_IsMusicMuted")));
        Assert.Equal(["track_2"], audio.unloads);
    }

    /// <summary>
    /// The next track is (first + 1) % 3, so track 2 wraps round to track 0.
    /// </summary>
    [Theory]
    [InlineData(0, "track_1", 1)]
    [InlineData(1, "track_2", 2)]
    [InlineData(2, "track_0", 0)]
    public void AnEndedTrackIsFollowedByTheNextAndTheNextIsStored(int first, string next, int stored)
    {
        QMSoundManager.PlayMusicTrack(first);
        // The track is still playing here, so this first check must change nothing.
        QMSoundManager.CheckTrackComplete();
        Assert.Equal("track_" + first, audio.music.clip?.name);

        audio.music.isPlaying = false;
        QMSoundManager.CheckTrackComplete();

        Assert.Equal((next, true), (audio.music.clip?.name, audio.music.isPlaying));
        Assert.Equal(stored, PlayerPrefs.GetInt("QMSoundManager_CurTrack"));
        Assert.Equal(["track_" + first], audio.unloads);
    }

    [Fact]
    public void ATrackThatCannotBeLoadedIsNotSkippedPastEverySecond()
    {
        // A track that never loaded is not playing either, yet it must not count as ended: two
        // checks leave curTrack at 1 and do not try the load again.
        audio.missing.Add("Audio/track_1");
        QMSoundManager.PlayMusicTrack(1);

        QMSoundManager.CheckTrackComplete();
        QMSoundManager.CheckTrackComplete();

        Assert.Equal(1, QMSoundManager.curTrack);
        Assert.Equal(["Audio/track_1"], audio.loads);
    }

    [Fact]
    public void MutedMusicDoesNotMoveOn()
    {
        QMSoundManager.PlayMusicTrack(0);
        QMSoundManager.isMusicMuted = true;

        QMSoundManager.CheckTrackComplete();

        Assert.Equal(0, QMSoundManager.curTrack);
        // The one load is track 0 from before the mute; the check while muted adds none.
        Assert.Single(audio.loads);
    }

    /// <summary>
    /// The stored tracks 7 and -1 lie outside 0 to 2 and are read as track 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, true, false, 2)]
    [InlineData(0, 1, 1, false, true, 1)]
    [InlineData(0, 0, 7, false, false, 0)]
    [InlineData(0, 0, -1, false, false, 0)]
    public void InitReadsTheStoredMutesAndTrack(int sfx, int music, int track, bool sfxMuted, bool musicMuted, int curTrack)
    {
        PlayerPrefs.SetInt("QMSoundManager_IsSFXMuted", sfx);
        PlayerPrefs.SetInt("QMSoundManager_IsMusicMuted", music);
        PlayerPrefs.SetInt("QMSoundManager_CurTrack", track);

        QMSoundManager.Init();

        Assert.Equal((sfxMuted, musicMuted, curTrack), (QMSoundManager.isSFXMuted, QMSoundManager.isMusicMuted, QMSoundManager.curTrack));
        Assert.Equal(3, audio.sources.Count);
    }

    [Fact]
    public void AStartedCityKeepsItsSourcesAndTheCurrentTrackResumes()
    {
        QMSoundManager.Init();
        QMSoundManager.PlayMusicTrack(2);

        QMSoundManager.Init();
        // The argument -1 asks for the current track, here 2, instead of naming one.
        QMSoundManager.PlayMusicTrack(-1);

        // The second Init reuses the sources; creating them again would give six.
        Assert.Equal(3, audio.sources.Count);
        Assert.Equal("track_2", audio.music.clip?.name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACityStartsARandomTrackAndMovesOnWithinASecondOfItsEnd(bool muted)
    {
        var test = TestCity.Prepare();
        var cityAudio = FakeAudio.Install();
        // The mute is stored before the city is instantiated, because the manager reads it from
        // PlayerPrefs when it is initialised.
        PlayerPrefs.SetInt("QMSoundManager_IsMusicMuted", muted ? 1 : 0);
        Resources.Instantiate("Prefabs/city1");
        test.Step();

        if (muted)
        {
            Assert.Empty(cityAudio.loads);
            return;
        }
        // The starting track is random, so the expected successor is worked out from it: after 2
        // comes 0.
        var first = QMSoundManager.curTrack;
        Assert.Equal(("track_" + first, true), (cityAudio.music.clip?.name, cityAudio.music.isPlaying));
        cityAudio.music.isPlaying = false;
        test.Step(frames: 40);

        Assert.Equal("track_" + ((first + 1) % 3), cityAudio.music.clip?.name);
    }

    /// <summary>A minimised window pauses the city's music where it is, and the track cycle waits until it comes back.</summary>
    [Fact]
    public void MusicHoldsItsPlaceWhileTheGameIsInTheBackground()
    {
        var test = TestCity.Prepare();
        var cityAudio = FakeAudio.Install();
        Resources.Instantiate("Prefabs/city1");
        test.Step();
        var track = cityAudio.music.clip?.name;

        Scene.SendApplicationPause(true);
        // A paused source may look just like an ended one, so the cycle has to go by the pause and
        // keep the track.
        cityAudio.music.isPlaying = false;
        test.Step(frames: 40);
        Assert.Equal((track, true), (cityAudio.music.clip?.name, cityAudio.music.paused));

        Scene.SendApplicationPause(false);
        Assert.False(cityAudio.music.paused);
        test.Step(frames: 40);
        // The source is still not playing after the return, so the cycle now takes the track as
        // ended and moves on.
        Assert.NotEqual(track, cityAudio.music.clip?.name);
    }

    [Fact]
    public void TheVideoVolumeLeavesTheMutesAlone()
    {
        QMSoundManager.isSFXMuted = true;

        QMSoundManager.volume = 0;
        // The volume acts on the listener and not through the mutes, which is why both mutes read
        // unchanged below.
        Assert.Equal(0f, audio.listenerVolume);
        QMSoundManager.volume = 1;

        Assert.Equal(1f, QMSoundManager.volume);
        Assert.True(QMSoundManager.isSFXMuted);
        Assert.False(QMSoundManager.isMusicMuted);
    }
}
