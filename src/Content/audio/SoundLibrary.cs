using Hushfall.Content.Audio.Recipes;
using Hushfall.Content.Audio.Synth;
using Hushfall.Engine;

namespace Hushfall.Content.Audio;

/// Every sound effect the game asks for by name, with whether its row in the sound table should loop.
/// Clips are made on first use; the boss music comes from the music loops. Two rows are music
/// played through the table (the boss fight's and the closing scene's): they answer to the music
/// volume and mute, and give way to a stinger.
public sealed class SoundLibrary
{
    /// The button click, played from its own source rather than the effect table.
    public const string Click = "Click";

    /// The closing scene's music, a minute long and heard once: made only when a chapter asks for it
    /// (`Prepare`), so starting the game neither waits for it nor holds it.
    public const string ClosingMusic = "BGMEndMap3";

    /// A sound made by `Make`, or one another library already holds (`Shared`); `Late` ones are not
    /// started until asked for.
    private readonly record struct Entry(Func<string, AudioClip>? Make, bool Loop, AudioClip? Shared = null, bool Music = false, bool Late = false);

    private readonly Dictionary<string, Entry> entries;
    private readonly ClipCache clips;

    public SoundLibrary(MusicLibrary? music = null)
    {
        var loops = music ?? new MusicLibrary();
        entries = new(StringComparer.Ordinal)
        {
            ["Step"] = Synth(PlayerSounds.Steps, loop: true),
            ["Jump"] = Synth(PlayerSounds.Jump),
            ["WinBlow"] = Synth(PlayerSounds.Wind, loop: true),

            ["PickKey"] = Synth(PickupSounds.KeyJingle),
            ["CollectItem"] = Synth(PickupSounds.Toy),
            ["CollectKey"] = Synth(PickupSounds.Egg),
            // Kept with the other names although nothing plays it yet.
            ["OpenPaper"] = Synth(PickupSounds.Paper),

            ["OpenDoor"] = Synth(DoorSounds.Creak),
            ["OpenDoorKey"] = Synth(DoorSounds.Unlock),
            ["OpenDoorNotKey"] = Synth(DoorSounds.Release),
            ["NotOpenDoorKey"] = Synth(DoorSounds.Locked),
            ["KnockDoor"] = Synth(DoorSounds.Knock),
            // Stopped when the moving item reaches the end of its path, however long that takes.
            ["OpenRoad"] = Synth(DoorSounds.Grind, loop: true),
            ["MoveEvelator"] = Synth(DoorSounds.LiftStart),
            // Stopped when the cabin arrives.
            ["MoveEvelatorBlue"] = Synth(DoorSounds.LiftHum, loop: true),

            ["ScannerShort"] = Synth(DeviceSounds.ScanShort),
            ["ScannerLong"] = Synth(DeviceSounds.ScanLong),
            ["CorrectCheckLamp"] = Synth(DeviceSounds.Correct),
            ["WrongCheckLamp"] = Synth(DeviceSounds.Wrong),
            ["PressPassword"] = Synth(DeviceSounds.KeypadBeep),
            ["LightOn"] = Synth(DeviceSounds.LampOn),
            ["HelloWendo"] = Synth(DeviceSounds.MusicBoxGreeting),

            ["DropItem"] = Synth(ImpactSounds.Drop),
            ["ColliderItem"] = Synth(ImpactSounds.Bump),
            ["PropImpact"] = Synth(ImpactSounds.Crash),
            ["Trolley"] = Synth(ImpactSounds.Trolley),
            ["RocketLaunch"] = Synth(ImpactSounds.Launch),
            ["ExplosionRocket"] = Synth(ImpactSounds.Explosion),
            ["BreakGlass"] = Synth(ImpactSounds.Shatter),
            ["BrokenGlass"] = Synth(ImpactSounds.Crack),

            ["ScareSkrell"] = Synth(CreatureSounds.Screech),
            ["JellyfishOpenEyes"] = Synth(CreatureSounds.EyesOpening),
            ["JellyfishTalk"] = Synth(() => CreatureSounds.Gibberish(150f, 2.2f, seed: 401)),
            ["JellyfishTalk2"] = Synth(() => CreatureSounds.Gibberish(135f, 2.8f, seed: 402)),
            ["JellyfishTalk3"] = Synth(() => CreatureSounds.Gibberish(165f, 1.8f, seed: 403)),
            // Its volume is turned down later while it goes on, so it keeps grumbling until stopped.
            ["GrumokVoice"] = Synth(CreatureSounds.Grumble, loop: true),
            ["GrumokJumpScare"] = Synth(() => CreatureSounds.Roar(1.6f, seed: 411)),
            ["GrumokEndMap3"] = Synth(() => CreatureSounds.Roar(2.6f, seed: 421)),
            ["BossStep1"] = Synth(() => CreatureSounds.BossStep(62f, seed: 431)),
            ["BossStep2"] = Synth(() => CreatureSounds.BossStep(54f, seed: 432)),
            ["ChaserSteps"] = Synth(CreatureSounds.ChaserSteps, loop: true),
            ["KangarooAttack"] = Synth(CreatureSounds.Punch),
            ["KangarooStep"] = Synth(CreatureSounds.KangarooStep),
            ["BirdsKill"] = Synth(CreatureSounds.BirdScreech),
            ["PickAndReleaseBirds"] = Synth(CreatureSounds.Flutter),
            ["BirdSettles"] = Synth(CreatureSounds.Settle),
            // Stopped when the birds reach their perch.
            ["BirdsDie"] = Synth(CreatureSounds.FlockLeaving, loop: true),

            ["Thunder"] = Synth(WeatherSounds.Thunder),
            // The storm's rain, until the sky clears.
            ["Rain"] = Synth(WeatherSounds.Rain, loop: true),

            // The music's jolts at the scares (the kangaroo waking, the figure in the vent, the chaser's sighting).
            ["StingerWake"] = Synth(Stingers.Wake),
            ["StingerFigure"] = Synth(Stingers.Figure),
            ["StingerSpotted"] = Synth(Stingers.Spotted),

            [MusicLibrary.Boss] = new(null, Loop: true, Shared: loops.Get(MusicLibrary.Boss), Music: true),
            [ClosingMusic] = Synth(ClosingScore.Score, peak: 0.85f) with { Music = true, Late = true },

            ["WinScreen"] = Synth(ScreenSounds.Win),
            ["LoseScreen"] = Synth(ScreenSounds.Lose),
            [Click] = Synth(ScreenSounds.Click),
        };
        Names = [.. entries.Keys];
        clips = new ClipCache(name => entries[name].Make!(name));
    }

    public IReadOnlyList<string> Names { get; }

    public bool Contains(string name) => entries.ContainsKey(name);

    public bool IsLooped(string name) => Find(name).Loop;

    /// Whether the row is music (the music volume and mute, ducked under stingers) rather than an effect.
    public bool IsMusic(string name) => Find(name).Music;

    /// The clip; its samples are being made on a worker unless the sound waits to be asked for.
    public AudioClip Get(string name)
    {
        var entry = Find(name);
        return entry.Shared ?? clips.Get(name, prepare: !entry.Late);
    }

    /// Starts making a sound that waits to be asked for, so it is ready when its moment comes.
    public void Prepare(string name) => Get(name).Prepare();

    private Entry Find(string name) =>
        entries.TryGetValue(name, out var entry) ? entry : throw new KeyNotFoundException($"No sound effect named '{name}'.");

    private static Entry Synth(Func<Signal> recipe, bool loop = false, float peak = 0.9f) =>
        new(name => recipe().Centre(loop).Normalize(peak).ToClip(name), loop);
}
