/*
 * Exercises AudioManager on a headless host: panning, restarting, speech that cuts off speech,
 * exact name matching, stored mute flags, the single instance and the check on the number of
 * sources. Make builds a manager from a template, with two effects and two spoken lines on a
 * source each, and steps the host once before handing it over. The manager is held in the static
 * AudioManager.ins and the stored volumes in the static Prefs, so state can pass from one test to
 * the next unless Make and Dispose reset it.
 */
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Game.Tests.audio;

public class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// One second of mono silence: 44100 samples at 44100 a second. The restart test relies on that
    /// length when it steps half a second in.
    /// </summary>
    private static readonly AudioClip Second = new("tone", new float[44100], 1, 44100);

    public void Dispose()
    {
        host.Dispose();
        // The static outlives the host, and a manager left in it would make the next test's
        // manager the second one, which removes itself.
        AudioManager.ins = null!;
    }

    private AudioManager Make(float storedMusic = 0f, float storedSound = 0f)
    {
        // Both are written on every call, zeros included, so that a muted case does not carry over
        // into the next test.
        Prefs.SAVEVOLUMEMUSIC = storedMusic;
        Prefs.SAVEVOLUMESOUND = storedSound;
        var template = new Template("audio", () =>
        {
            var go = new GameObject("audio");
            AudioSource Source() => go.AddComponent<AudioSource>();
            var m = go.AddComponent<AudioManager>();
            m.sounds = new[] { new Sound("PickKey", Second, false) { volume = 0.8f }, new Sound("Step", Second, true) };
            m.soundsSpeech = new[] { new Sound("voiceCharacter1", Second, false), new Sound("voiceCharacter5", Second, false) };
            // Sources go with table rows by index: "PickKey" plays on source 0 and "Step" on
            // source 1, so the arrays must be at least as long as their tables.
            m.audioSourceOncePlay = new[] { Source(), Source() };
            m.audioSourceSpeech = new[] { Source(), Source() };
            m.sourceBackGround = Source();
            m.sourceBackGroundIngame = Source();
            m.sourceClick = Source();
            m.sourceClick.clip = Second;
            m.settingsMusic = new[] { m.sourceBackGround, m.sourceBackGroundIngame };
            m.settingsSound = m.audioSourceOncePlay.Concat(m.audioSourceSpeech).Append(m.sourceClick).ToArray();
            return go;
        });
        var made = template.Instantiate().GetComponent<AudioManager>()!;
        host.Step();
        return made;
    }

    [Fact]
    public void AnEffectPlayedAtAThingIsHeardFromItsSideAndPlayedPlainlyAgainIsFlat()
    {
        var m = Make();
        new GameObject("Listener").AddComponent<Camera>();
        var door = new GameObject("Door");
        // Six to the left of a camera at the origin, so the pan comes close to -1 and the gain
        // drops to about a quarter.
        door.transform.position = new System.Numerics.Vector3(-6f, 0f, 0f);
        m.PlayOtherAt("PickKey", door.transform);
        host.Step();
        var source = m.audioSourceOncePlay[0];
        Assert.True(source.stereoPan < -0.8f, $"pan {source.stereoPan}: the door is to the left");
        Assert.InRange(source.spatialGain, 0.2f, 0.3f);
        // The same source is used again, so a plain play has to undo the pan and gain that the
        // placed one left on it.
        m.PlayOther("PickKey");
        host.Step();
        Assert.Equal(0f, source.stereoPan);
        Assert.Equal(1f, source.spatialGain);
    }

    [Fact]
    public void EffectsPlayOnTheirOwnSourceWithTheRowsVolumeAndRestartWhenPlayedAgain()
    {
        var m = Make();
        m.PlayOther("PickKey");
        var source = m.audioSourceOncePlay[0];
        Assert.True(source.isPlaying);
        Assert.Equal(0.8f, source.volume);
        // Halfway through the one-second clip, so a time near zero afterwards can only come from a
        // restart.
        host.StepSeconds(0.5);
        m.PlayOther("PickKey");
        m.PlayOther("PickKey");
        Assert.True(source.time < 0.05f, "played again from the start");
        m.PlayOther("Step");
        Assert.True(m.audioSourceOncePlay[1].loop);
        Assert.True(source.isPlaying, "effects do not interrupt each other");
    }

    [Fact]
    public void ASpokenLineStopsTheOneBeforeIt()
    {
        var m = Make();
        m.PlayOtherSoundSpeech("voiceCharacter1");
        m.PlayOtherSoundSpeech("voiceCharacter5");
        Assert.False(m.audioSourceSpeech[0].isPlaying);
        Assert.True(m.audioSourceSpeech[1].isPlaying);
    }

    [Theory]
    [InlineData("pickkey")]
    [InlineData("Pick Key")]
    [InlineData("")]
    public void NamesAreMatchedExactlyAndUnknownOnesDoNothing(string name)
    {
        var m = Make();
        m.PlayOther(name);
        m.StopOther(name);
        m.PlayOtherSoundSpeech(name);
        Assert.All(m.audioSourceOncePlay.Concat(m.audioSourceSpeech), s => Assert.False(s.isPlaying));
    }

    /// <summary>
    /// The last row sits a hair to either side of one and mutes neither group: the flag is compared
    /// exactly, without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f, true, false)]
    [InlineData(0.5f, 0f, false, false)]
    [InlineData(0f, 1.0f, false, true)]
    [InlineData(0.99999f, 1.00001f, false, false)]
    public void StoredMuteFlagsMuteTheirGroupOnlyWhenExactlyOne(float music, float sound, bool musicMuted, bool soundMuted)
    {
        var m = Make(music, sound);
        Assert.All(m.settingsMusic, s => Assert.Equal(musicMuted, s.mute));
        Assert.All(m.settingsSound, s => Assert.Equal(soundMuted, s.mute));
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstStays()
    {
        var first = Make();
        var second = new GameObject("late").AddComponent<AudioManager>();
        host.Step();
        Assert.Same(first, AudioManager.ins);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void TooFewSourcesForTheTableIsAContentError()
    {
        // With throwing off, the host keeps the exception in Errors. The manager has one effect
        // row and no sources, and the message has to name its game object.
        host.ThrowOnError = false;
        var go = new GameObject("broken");
        go.Add(new AudioManager { sounds = new[] { new Sound("PickKey", Second, false) } });
        var error = Assert.Single(host.Errors);
        Assert.Contains("broken", error.Exception.Message);
    }
}
