/*
 * Plays the shipped chapters with seeded random input and checks after each frame that the panels
 * don't overlap. The main loop lets Act feed input, steps the host, and at random frames saves the
 * store and compares a fresh read of its file with the live values. Once per run at a random time,
 * and whenever the game asks to quit, it disposes the game and boots another on the same folder,
 * so progress has to survive relaunches.
 */
using System.Numerics;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Engine.Storage;
using Hushfall.Engine.UI;
using Hushfall.Game.Tests.ads;

namespace Hushfall.Game.Tests.flow;

/// Random taps, drags, keys, looks and sticks on every panel and in play, through the scripted
/// input, on a store kept in a real file that is read back, and the game relaunched on it, at
/// random moments. Nothing may throw, no two full-screen panels may show at once, and the file
/// must always load whole.
public sealed class MonkeyTests : IDisposable
{
    /// <summary>
    /// This is game time, summed from frame times, not time on the wall clock.
    /// </summary>
    private static readonly double Seconds = LongRuns.Size(quick: 150, full: 1800);
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    /// <summary>
    /// These keys are the ones compared between the live store and the file.
    /// </summary>
    private static readonly string[] StoredKeys =
        [PreConsts.LEVEL, PreConsts.LEVEL_START, PreConsts.SAVE_TOYS, PreConsts.FIRST_GAME, PreConsts.SAVE_SENSITIVITY, PreConsts.SAVE_VOLUMEMUSIC, PreConsts.SAVE_DRONECONTROL];

    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-monkey-").FullName;
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RandomInputNeverBreaksTheGameOrItsStoredProgress(int seed)
    {
        // One seeded generator drives both the input and the checks, so a failing seed can be
        // replayed. Adding or removing a draw changes what each seed plays.
        var random = new Random(seed);
        var game = Boot();
        // A draw of 0.4 in a quick run of 150 s puts the relaunch at 60 s.
        double relaunchAt = random.NextDouble() * Seconds, played = 0;
        int dragFrames = 0;
        try
        {
            for (int frame = 0; played < Seconds; frame++)
            {
                dragFrames = Act(game, random, dragFrames);
                game.Host.Step();
                played += game.Host.FrameTime;
                AssertAtMostOnePanel(seed, frame);
                if (random.Next(300) == 0) AssertTheFileLoadsWhole(game, seed, frame);
                if (game.Host.Runtime.QuitRequested || (relaunchAt >= 0 && played >= relaunchAt))
                {
                    // A negative time switches the timed relaunch off, though a quit request can
                    // still cause another.
                    relaunchAt = -1;
                    AssertTheFileLoadsWhole(game, seed, frame);
                    // The old game is disposed before the next one boots, so two games never use
                    // the folder at once.
                    game.Dispose();
                    game = Boot();
                }
            }
            // Frame -1 in a failure message marks this last check after the loop.
            AssertTheFileLoadsWhole(game, seed, -1);
        }
        finally
        {
            // The variable holds whichever game booted last, so a failure after a relaunch still
            // releases the right one.
            game.Dispose();
        }
    }

    private GameBoot Boot()
    {
        var game = new GameBoot(chapters: Catalogue.ShippedChapters, store: KeyValueStore.InFolder(folder));
        game.ReachHome();
        return game;
    }

    /// One frame's worth of a restless player; returns how many more frames the drag in hand lasts.
    private static int Act(GameBoot game, Random random, int dragFrames)
    {
        var input = game.Input;
        if (dragFrames > 0)
        {
            // A drag takes over the frame and no other input is drawn. A press that returns 2
            // gives one frame of moving and a second that moves and releases.
            input.MovePointer(RandomPoint(random));
            if (dragFrames == 1) input.PointerRelease();
            return dragFrames - 1;
        }
        // The limits are cumulative: below 4 is a 4% chance, 15 to 24 a 10% chance of looking
        // around. Draws from 28 up do nothing, so about 72% of the frames outside a drag add no
        // input.
        switch (random.Next(100))
        {
            case < 4:
                if (RandomButton(game, random) is { } button) input.QuickClick(game.Host.Runtime.GetSystem<UISystem>().ScreenCentreOf(button));
                break;
            case < 6: input.QuickClick(RandomPoint(random)); break;
            case < 8:
                input.PointerPress(RandomPoint(random));
                return random.Next(2, 40);
            case < 12: input.Tap(Keys[random.Next(Keys.Length)]); break;
            case < 14: input.Hold(Keys[random.Next(Keys.Length)]); break;
            case < 15: input.ReleaseAll(); break;
            // The upper bound of Next is exclusive, so 41 gives a range of -40 to 40 on both axes.
            case < 25: input.Look(new Vector2(random.Next(-40, 41), random.Next(-40, 41))); break;
            case < 26: input.Sticks(RandomStick(random), RandomStick(random)); break;
            case < 27: input.HoldPad(PadButtons[random.Next(PadButtons.Length)]); break;
            case < 28: game.Host.Runtime.Input.PointerLocked = random.Next(2) == 0; break;
        }
        return 0;
    }

    /// <summary>
    /// Gives null when neither the panels nor the popups offer a button, and the caller then skips
    /// its click.
    /// </summary>
    private static RectTransform? RandomButton(GameBoot game, Random random)
    {
        var buttons = UIManager.ins.GetComponentsInChildren<Button>().Concat(PopupManager.ins.GetComponentsInChildren<Button>()).ToArray();
        return buttons.Length == 0 ? null : buttons[random.Next(buttons.Length)].GetComponent<RectTransform>();
    }

    private static Vector2 RandomPoint(Random random) => new(random.NextSingle() * Letterbox.ReferenceWidth, random.NextSingle() * Letterbox.ReferenceHeight);

    private static Vector2 RandomStick(Random random) => new(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);

    private static void AssertAtMostOnePanel(int seed, int frame)
    {
        var ui = UIManager.ins;
        // Popups are left out on purpose of the count, as they may lie over a panel. No panel at
        // all also passes.
        GameObject[] panels = [ui.gamePlay.gameObject, ui.homeUI.gameObject, ui.loseUI.gameObject, ui.winUI.gameObject, ui.winFullChapterUI.gameObject, ui.tutorialsUI.gameObject, ui.introUI.gameObject];
        var shown = panels.Where(p => p.activeSelf).Select(p => p.name).ToArray();
        Assert.True(shown.Length <= 1, $"seed {seed}, frame {frame}: {string.Join(" and ", shown)} show at once");
    }

    /// Saves, then reads the file afresh: it must load with no complaint and hold what the game holds.
    private void AssertTheFileLoadsWhole(GameBoot game, int seed, int frame)
    {
        var live = game.Host.Runtime.Store;
        live.Save();
        string path = Path.Combine(folder, KeyValueStore.FileName);
        // Earlier lines are dropped so that a complaint naming the file can only come from the
        // read that follows.
        log.Clear();
        var reread = new KeyValueStore(path);

        string context = $"seed {seed}, frame {frame}";
        Assert.DoesNotContain(log.Lines, l => l.Contains(path, StringComparison.Ordinal));
        // Apart from the lock file, the store's file must be alone in the folder, so a leftover
        // from saving fails here.
        Assert.Equal([path], Directory.GetFiles(folder).Where(f => !f.EndsWith(DataFolder.LockFileName, StringComparison.Ordinal)));
        // A key must be present in both or missing from both. Values are compared bit by bit, so a
        // NaN matches itself and 0 differs from -0.
        foreach (string key in StoredKeys)
            Assert.True(live.HasKey(key) == reread.HasKey(key) && BitConverter.SingleToInt32Bits(live.GetFloat(key)) == BitConverter.SingleToInt32Bits(reread.GetFloat(key)),
                $"{context}: {key} is {live.GetFloat(key)} in the game and {reread.GetFloat(key)} in the file");
    }
}
