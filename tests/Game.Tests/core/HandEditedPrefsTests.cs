/*
 * Writes a prefs file with one odd line, boots the game on it, and checks that play still gets
 * usable values. Each case has its own temporary folder, because xUnit builds a new instance per
 * case and disposes it afterwards.
 */
using Hushfall.Engine.Storage;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.core;

/// A prefs.txt the player edited by hand, read by the game as it ships.
public sealed class HandEditedPrefsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-prefs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private GameBoot BootWith(params string[] lines)
    {
        // The file must be complete before the boot opens the store. First_Game comes ahead of the
        // line under test.
        File.WriteAllLines(Path.Combine(folder, KeyValueStore.FileName), ["# hushfall prefs 1", "i First_Game=1", .. lines, "# end"]);
        var game = new GameBoot(store: KeyValueStore.InFolder(folder));
        game.ReachHome();
        return game;
    }

    /// <summary>
    /// Level is a zero-based index, so 2 unlocks three chapters. Negative, too large and
    /// non-integer values all fall back to index 0, which unlocks one.
    /// </summary>
    [Theory]
    [InlineData("i Level = 2", 3)]
    [InlineData("i Level=-1", 1)]
    [InlineData("i Level=99", 1)]
    [InlineData("f Level=1e30", 1)]
    public void TheChapterListUnlocksWhatTheStoredLevelMeansOrOnlyTheFirstChapter(string line, int unlocked)
    {
        using var game = BootWith(line);
        var home = UIManager.ins.homeUI;
        home.BtnShowChapters();

        Assert.Equal(unlocked, home.chooseChapter.Count(card => !card.imgLock.activeSelf));
        Assert.Equal(unlocked - 1, Prefs.LEVEL);
    }

    /// <summary>
    /// 1e38 is still a finite float, so a test for NaN and infinity alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("f Save_Sensitivity=NaN")]
    [InlineData("f Save_Sensitivity=1e38")]
    [InlineData("f Save_Sensitivity=-Infinity")]
    public void ABrokenStoredSensitivityStillLetsTheViewTurn(string line)
    {
        using var game = BootWith(line);
        game.TapButton(UIManager.ins.homeUI.gameObject, "Button Play");
        game.Host.StepSeconds(0.5);
        game.Host.Runtime.Input.PointerLocked = true;
        var look = game.Player.setCamControl;

        // Ten frames of movement to the right must add up to a finite yaw above zero.
        for (int i = 0; i < 10; i++)
        {
            game.Input.Look(new System.Numerics.Vector2(200f, 0f));
            game.Host.Step();
        }

        Assert.True(float.IsFinite(GameController.ins.rotationCamPlayer), $"rotation speed {GameController.ins.rotationCamPlayer}");
        Assert.True(float.IsFinite(look.tempCamTarget.Y) && look.tempCamTarget.Y > 0f, $"the view turned to yaw {look.tempCamTarget.Y}");
    }
}
