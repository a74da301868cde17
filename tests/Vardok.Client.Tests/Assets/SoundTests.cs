/*
 * Exercises music, effects, voices and the face animation that goes with them, in simulated time.
 * The constructor stocks one-second clips and loads only the two music bundles, so effects and
 * voices start out missing and must be fetched. Sound tests start a clip, let time pass and look
 * at the players that remain. Face tests watch which key the eye or mouth has selected, since the
 * sprites themselves are not needed for that.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using Group = Vardok.Client.SoundService.Group;

namespace Vardok.Client.Tests.Assets;

public sealed class SoundTests : AssetFixture
{
    private const int Officer = 1001;

    /// <summary>
    /// A thousand zero samples at 1000 per second make one second of silence, which sets the
    /// playing times that the tests wait for.
    /// </summary>
    private static readonly byte[] OneSecond = AudioClip.ToWav(new short[1000], sampleRate: 1000);

    public SoundTests()
    {
        Stock([(PathHelper.BgmPath(BgmId.Bgm001), OneSecond)]);
        Stock([(PathHelper.BgmPath(BgmId.Bgm002), OneSecond)]);
        Stock([(PathHelper.SePath(SeId.Se001), OneSecond)]);
        // The voice and its lip-sync timeline share one bundle, "character-1001-voice-07", so a
        // single delivery brings both.
        Stock([
            (CharacterHelper.VoicePath(Officer, VoiceId.Voice7), OneSecond),
            (
                CharacterHelper.LipSyncPath(Officer, VoiceId.Voice7),
                """{"Timeline":[{"Sec":0,"Key":"4"},{"Sec":0.5,"Key":"2"}]}"""u8.ToArray()
            ),
        ]);
        LoadIndex();
        // Music is loaded up front because PlayBgm is expected to give a playing clip at once.
        Run(Bundles.LoadAssetBundlesCoroutine(["sound-bgm-bgm001", "sound-bgm-bgm002"]));
        Serve();
    }

    private static SoundService Sound => SoundService.Instance;

    private static CharacterVoiceService Voices => CharacterVoiceService.Instance;

    /// <summary>
    /// The scale is not linear: silence is -80 decibels and full volume 0, but half volume is
    /// -10.718, far from the midpoint of -40.
    /// </summary>
    [Theory, InlineData(0, -80), InlineData(0.1f, -45.129f), InlineData(0.5f, -10.718f), InlineData(1, 0)]
    public void AVolumeReachesTheMixerAndThePreferences(float volume, float decibels)
    {
        Sound.SetVolume(Group.Se, volume);
        Sound.SetMute(Group.Se, true);
        // Loading the preferences again brings the volume back but not the mute, which returns to
        // false.
        Run(UserService.Instance.LoadUserPreData());

        Assert.Equal(decibels, Sound.GetMixerGroup(Group.Se)!.Decibels, 0.001f);
        Assert.Equal((volume, false), (Sound.GetVolume(Group.Se), Sound.GetMute(Group.Se)));
    }

    [Fact]
    public void MusicFadesOverTwoSecondsAndAFadingPlayerIsNotReused()
    {
        var first = Sound.PlayBgm(BgmId.Bgm001)!;
        Pass();
        // Asking for the track that is already playing gives back its player instead of starting
        // over.
        Assert.Same(first, Sound.PlayBgm(BgmId.Bgm001));

        Sound.PlayBgm(BgmId.Bgm002);
        Pass(1);
        // One second into a fade of two leaves half the volume; the tolerance allows for the time
        // step.
        Assert.Equal(0.5f, first.Volume, 0.06f);

        // The first player is still fading out here, so the same track needs a new one. After 2.2
        // seconds both fades are over and only the new player is left.
        var again = Sound.PlayBgm(BgmId.Bgm001)!;
        Pass(2.2f);
        Assert.False(first.IsAlive);
        Assert.Equal([again], Sound.GetPlayers(Group.Bgm));
        Assert.True(again is { IsPlaying: true, Volume: 1 });
    }

    [Fact]
    public void AnEffectNeedsItsBundleAndCleansUpAfterItself()
    {
        // The effect's bundle is not loaded yet, so the synchronous call returns a player that
        // stays silent. The asynchronous call below fetches the bundle first.
        Assert.False(Sound.PlaySe(SeId.Se001)!.IsPlaying);
        var played = new List<SoundPlayer?>();
        Sound.PlaySeAsync(SeId.Se001, onPlay: played.Add);
        Sound.PlaySeAsync(SeId.Se002, onPlay: played.Add);
        Serve();

        Sound.SetMuteAll(true);
        // Se002 was not stocked, so its callback does not run and one player is expected. Muting
        // must reach it although it was already playing.
        Assert.True(Assert.Single(played) is { IsPlaying: true, Mute: true });
        Pass(1);
        // Players are children of the service, so a count of zero shows that the finished ones
        // were removed.
        Assert.Equal(0, Sound.Transform.ChildCount);
    }

    [Fact]
    public void AVoiceMovesTheMouthAndIsUnlockedOnlyWhenOwnedAndNew()
    {
        Place<TutorialService>();
        Connect();
        var face = Place<FaceController>();
        // Counts unlock requests by the type of data they carry, since other requests may reach
        // the server too.
        int Unlocks() =>
            Server.Requests.Count(request => request.GetDataStruct(true, true) is UserCharacterVoiceStruct);

        Voices.PlayVoiceAsync(Officer, VoiceId.Voice7, face);
        Deliver("character-1001-voice-07");
        Assert.Equal("4", face.Mouth.SelectedKey);
        // The timeline switches from "4" to "2" at 0.5 seconds, so 0.6 lies just past it. No
        // unlock is sent, because the user does not own the officer yet.
        Pass(0.6f);
        Assert.Equal(("2", 0), (face.Mouth.SelectedKey, Unlocks()));

        // Now the officer is owned and the voice is new, so this play sends the one unlock. Once
        // the voice is in the user's list, the next play sends none.
        Cache.Set(new UserCharacterList { ListData = [new() { UserCharacterId = 5, CharacterId = Officer }] });
        Voices.PlayVoice(Officer, VoiceId.Voice7);
        Cache.Set(new UserCharacterVoiceList { ListData = [new(1, Officer, VoiceId.Voice7)] });
        Voices.PlayVoice(Officer, VoiceId.Voice7);
        Pass();
        Assert.Equal(1, Unlocks());
    }

    [Fact]
    public void AMissingVoiceOrLeaderIsSkippedWithoutWaiting()
    {
        // Voice8 is in no bundle, so the operation is done on return and the callback must not
        // run.
        Assert.True(Voices.PlayVoiceAsync(Officer, VoiceId.Voice8, onPlay: _ => Assert.Fail("Nothing played.")).IsDone);
        Assert.Null(Voices.PlayLeaderVoiceAsync(VoiceId.Voice7));
    }

    [Fact]
    public void EyesBlinkThroughTheirFramesUntilSwitchedOff()
    {
        var face = Place<FaceController>();
        face.SetSprites(new Dictionary<Blinks, Sprite>(), new Dictionary<Blinks, Sprite>());
        face.EyeBlinkEnable = true;
        Pass();
        face.SetEyeTimer(0.1f);

        var shown = new List<string?>();
        for (var frame = 0; frame < 12; frame++)
        {
            // Only changes are recorded, so the list shows the order of frames however many steps
            // each one lasts. Twelve steps of 0.05 cover 0.6 seconds.
            if (shown.LastOrDefault() != face.Eye.SelectedKey)
                shown.Add(face.Eye.SelectedKey);
            Pass(0.05f);
        }
        face.EyeBlinkEnable = false;
        // Six seconds without a blink confirm that the eye rests on "1" after being switched off.
        Pass(6);

        Assert.Equal(["1", "4", "2", "3", "4"], shown);
        Assert.Equal("1", face.Eye.SelectedKey);
    }

    /// <summary>One routine plays every timeline, so a new one must not wait for the pause of the one it cuts off.</summary>
    [Fact]
    public void ANewLipSyncCutsTheLastOffAtOnceAndAStoppedOneSelectsNoMore()
    {
        var face = Place<FaceController>();
        face.SetSprites(new Dictionary<Blinks, Sprite>(), new Dictionary<Blinks, Sprite>());
        Pass();
        face.PlayMouthImageTimeline(new LipSyncData { Timeline = [new(0, "4"), new(1, "2")] });
        Pass(0.1f);
        // The first timeline is now in its one-second pause. If the new one waited for that, the
        // mouth would still show "4" a moment later.
        face.PlayMouthImageTimeline(new LipSyncData { Timeline = [new(0, "3"), new(0.2f, "1")] });
        Pass(0.1f);
        Assert.Equal("3", face.Mouth.SelectedKey);
        // Goes well past the time when the first timeline would have selected "2", so a routine
        // left running would be noticed.
        Pass(1.5f);
        Assert.Equal(("1", false), (face.Mouth.SelectedKey, face.Mouth.Playing));

        face.PlayMouthImageTimeline(new LipSyncData { Timeline = [new(0, "4"), new(0.3f, "2")] });
        Pass(0.1f);
        // Stopped at 0.1 seconds, before the key due at 0.3, so the mouth must keep "4".
        face.Mouth.Stop();
        Pass(0.5f);
        Assert.Equal("4", face.Mouth.SelectedKey);
    }
}
