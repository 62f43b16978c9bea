/*
 * Drives the home panel inside a `PanelWorld`: a test builds the world, steps the host once so
 * that `UIManager` opens the panel, then presses buttons or calls the panel's methods and reads
 * active flags, audio sources and controller fields. `Prefs` is static, so stored values a test
 * depends on are set in `beforeStart`, which runs at the end of the world's constructor and ahead
 * of the first frame. Everything is disposed with the world, so values needed later are copied out
 * first.
 */
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

public class HomePanelTests
{
    [Fact]
    public void AFreshInstallationStoresTheDefaultSensitivityAndTheNextLaunchReadsIt()
    {
        // Declared outside the block because they are asserted after the first world is disposed.
        float firstRunLook, storedSensitivity;
        int firstGame;
        using (var first = new PanelWorld())
        {
            first.Host.Step();
            firstRunLook = first.Controller.rotationCamPlayer;
            storedSensitivity = Prefs.SAVESENDITIVITY;
            firstGame = Prefs.FIRSTGAME;
            Assert.Equal(15f, first.Controller.speedPlayer);
        }
        Assert.Equal(2f, firstRunLook);
        Assert.Equal(0.5f, storedSensitivity);
        Assert.Equal(1, firstGame);

        // Stands in for a second launch by seeding what the first run left behind: `FIRSTGAME` 1
        // and a sensitivity of 0.5.
        using var next = new PanelWorld(beforeStart: () => { Prefs.FIRSTGAME = 1; Prefs.SAVESENDITIVITY = 0.5f; });
        next.Host.Step();
        // The first run looks at speed 2 although it stores 0.5, while a launch that reads the
        // stored 0.5 gets 1.95. The small gap is what tells the two paths apart.
        Assert.Equal(1.95f, next.Controller.rotationCamPlayer, 5);
        Assert.Equal(0.5f, Prefs.SAVESENDITIVITY);
    }

    [Fact]
    public void ShowingTheHomePanelStartsTheMenuMusicOnTheMainMenuAndBlocksRewardOffers()
    {
        using var world = new PanelWorld();
        // Started by hand, so that finding it silent below means the panel stopped it.
        world.Audio.sourceBackGroundIngame.Play();
        world.Host.Step();

        Assert.True(world.Home.gameObject.activeSelf);
        Assert.True(world.Audio.sourceBackGround.isPlaying);
        Assert.False(world.Audio.sourceBackGroundIngame.isPlaying);
        Assert.True(world.Home.mainHome.activeSelf);
        // True is the blocking value. The panel raises it a moment after opening, so it is still
        // false after one frame and true 0.12 seconds later.
        Assert.False(world.Controller.showRewards);
        world.Host.StepSeconds(0.12);
        Assert.True(world.Controller.showRewards);
    }

    /// <summary>
    /// A stored level and the expected state of chapters 0 to 2: chapter `i` is playable when `i`
    /// is at most the level, so level 1 opens 0 and 1.
    /// </summary>
    public static TheoryData<int, bool[]> Unlocked => new()
    {
        { 0, new[] { true, false, false } },
        { 1, new[] { true, true, false } },
        { 2, new[] { true, true, true } },
    };

    [Theory]
    [MemberData(nameof(Unlocked))]
    public void TheChapterListUnlocksChaptersUpToTheStoredLevelEveryTimeItOpens(int level, bool[] playable)
    {
        using var world = new PanelWorld(beforeStart: () => Prefs.LEVEL = level);
        world.Host.Step();
        var open = PanelWorld.ButtonLabelled(world.Home, "Chapters");
        var back = PanelWorld.ButtonLabelled(world.Home.mainChapters, "Back");

        // The second visit shows that refreshing a list that was already set up gives the same
        // result.
        for (int visit = 0; visit < 2; visit++)
        {
            PanelWorld.Press(open);
            Assert.True(world.Home.mainChapters.activeSelf);
            Assert.False(world.Home.mainHome.activeSelf);
            for (int i = 0; i < playable.Length; i++)
            {
                var entry = world.Home.chooseChapter[i];
                Assert.Equal(i, entry.idChapter);
                Assert.Equal(playable[i], entry.GetComponent<Engine.UI.Button>()!.IsInteractable);
                Assert.Equal(!playable[i], entry.imgLock.activeSelf);
            }
            PanelWorld.Press(back);
            Assert.True(world.Home.mainHome.activeSelf);
        }
    }

    [Fact]
    public void AStoredLevelPastTheLastChapterLeavesTheButtonsAsTheyWere()
    {
        using var world = new PanelWorld(beforeStart: () => Prefs.LEVEL = 0);
        world.Host.Step();
        world.Home.BtnShowChapters();
        // Chapters run from 0 to 2, so 3 matches none of them. The list was locked for level 0 on
        // its first opening, and chapters 1 and 2 must still be locked after the second.
        Prefs.LEVEL = 3;
        world.Home.BtnHideChapters();
        world.Home.BtnShowChapters();

        Assert.True(world.Home.chooseChapter[1].imgLock.activeSelf);
        Assert.False(world.Home.chooseChapter[2].GetComponent<Engine.UI.Button>()!.enabled);
    }

    [Fact]
    public void TheChapterPicturesAreDrawnOnlyOnceTheChapterListIsUp()
    {
        using var world = new PanelWorld();
        // The pictures are held statically, so they are cleared before the test to start from none
        // and again at its end to leave none to later tests.
        ChapterPictures.Clear();
        var snapshots = world.Host.Runtime.GetSystem<ViewSnapshots>();
        snapshots.Answered = true;
        // Three frames with only the main menu up must queue no drawing.
        world.Host.Step(3);
        Assert.Equal(0, snapshots.Pending);

        world.Home.BtnShowChapters();
        world.Host.Step(2);
        Assert.True(snapshots.TryNext(out var request));
        Assert.NotNull(request.World);
        // The test plays the renderer's part: it takes the request and reports it done itself. The
        // finished picture of chapter 0 must then be the very object the request was to draw into.
        request.Done!();
        Assert.Same(request.Into, ChapterPictures.Drawn(0));
        ChapterPictures.Clear();
    }

    public enum Page { Chapters, Settings, Quit }

    [Theory]
    [InlineData(Page.Chapters)]
    [InlineData(Page.Settings)]
    [InlineData(Page.Quit)]
    public void EachSubPageSwapsWithTheMainMenuWithAClickAndTheNextVisitStartsOnTheMainMenu(Page page)
    {
        using var world = new PanelWorld();
        world.Host.Step();
        var home = world.Home;
        // Pairs the method that opens a page with the object it should show. The cast gives the
        // tuple its delegate type, which the other arms' method groups convert to.
        var (open, target) = page switch
        {
            Page.Chapters => ((Action)home.BtnShowChapters, home.mainChapters),
            Page.Settings => (home.BtnShowSettings, home.mainSettings),
            _ => (home.ShowQuitGame, home.mainQuit),
        };
        // The click clip lasts a second, so a click still sounding from earlier would satisfy the
        // check below.
        world.Click.Stop();

        open();

        Assert.True(world.Click.isPlaying);
        Assert.True(target.activeSelf);
        Assert.False(home.mainHome.activeSelf);
        // Leaves by way of another panel without pressing Back, so only reopening the home panel
        // can have restored the main menu.
        world.UI.ShowUI(MenuUI.LoseUI);
        world.UI.ShowUI(MenuUI.HomeUI);
        Assert.True(home.mainHome.activeSelf);
        Assert.False(target.activeSelf);
    }

    [Fact]
    public void TheSettingsButtonOpensTheSettingsPopupOverTheHomePanel()
    {
        using var world = new PanelWorld();
        world.Host.Step();

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Home, "Settings"));

        // The popup belongs to `PopupManager`, so opening it does not replace the home panel as
        // `ShowUI` would.
        Assert.True(world.Settings.gameObject.activeSelf);
        Assert.True(world.Home.gameObject.activeSelf);
    }

    [Fact]
    public void ConfirmingQuitAsksTheApplicationToQuit()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        world.Home.ShowQuitGame();

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Home.mainQuit, "Quit game"));

        // Quitting only raises a flag on the runtime, which lets the test outlive it.
        Assert.True(world.Host.Runtime.QuitRequested);
    }
}
